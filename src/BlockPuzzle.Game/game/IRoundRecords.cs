namespace Project.Game;

/// <summary>The player's stored values a round reads and writes; each setter stores at once.</summary>
public interface IRoundRecords
{
    int CurrentLevel { get; set; }
    int CurrentMode { get; set; }
    int PlayTimeNum { get; set; }
    bool EndSession { get; set; }
    bool TutorialPropActive { get; }
    API.Model.GameLimitBreak LimitBreak { get; }
    void SaveLimitBreak();
    string GameData { get; set; }

    /// <summary>The best round score the player has reached.</summary>
    int BestScore { get; set; }
}
