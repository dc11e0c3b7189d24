namespace LevelGen;

/// <summary>A finished layout with what it was aimed at, the figure it was drawn from and how often the bot won it.</summary>
public sealed record DesignedLevel(LevelGrid Grid, LevelRecipe Recipe, string Figure, double WinRate, int EasedRounds);
