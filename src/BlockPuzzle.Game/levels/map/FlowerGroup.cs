namespace Project.Game;

/// <summary>One flower on an experience bar, grown once the bar passes its fraction.</summary>
[Serializable]
public class FlowerGroup
{
    public required Transform flower;
    public int id;
    public bool isGrown;
    public float grownValue;
}
