namespace Project.Game;

/// <summary>One selectable language: its shown name, its code and its flag.</summary>
[Serializable]
public class Langauge
{
    public string LanguageName = "";
    public string LangaugeCode = "";
    public Sprite? imgFlag;
    public bool isAvailable = true;
}
