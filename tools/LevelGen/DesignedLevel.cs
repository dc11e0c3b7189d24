namespace LevelGen;

/// <summary>A layout that passed its grading, with what it was aimed at, the figure it was drawn from and the steps it moved from its recipe.</summary>
public sealed record DesignedLevel(LevelGrid Grid, LevelRecipe Recipe, string Figure, int Steps);
