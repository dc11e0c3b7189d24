/// <summary>The stored current level and difficulty after a completed round, and the names to report.</summary>
public readonly record struct LevelProgress(bool IsNewLevel, int CurrentLevel, int CurrentMode, string? FinishEvent);
