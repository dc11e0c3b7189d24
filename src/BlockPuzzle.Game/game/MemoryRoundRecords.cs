namespace Project.Game;

/// <summary>Round records kept in memory, for tests and for a scene started without a player store.</summary>
public sealed class MemoryRoundRecords : IRoundRecords
{
    public int CurrentLevel { get; set; } = 1;
    public int CurrentMode { get; set; }
    public int PlayTimeNum { get; set; }
    public bool EndSession { get; set; } = true;
    public bool TutorialPropActive { get; set; } = true;
    public API.Model.GameLimitBreak LimitBreak { get; } = new();
    public int LimitBreakSaves { get; private set; }
    public void SaveLimitBreak() => LimitBreakSaves++;
    public string GameData { get; set; } = "";
    public int BestScore { get; set; }
}
