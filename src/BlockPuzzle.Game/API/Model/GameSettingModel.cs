namespace API.Model;

/// <summary>The player's settings, kept under "GAME_SETTING".</summary>
[Serializable]
public class GameSettingModel
{
    public MusicType musicType;
    public BackgroundType bgType;
    public bool sound;
    public bool vibration;
    public bool notif;
}
