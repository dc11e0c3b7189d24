namespace LevelGen;

/// <summary>
/// What one level should ask of the player. Hardness runs from 0 (the first easy level) to 6 (the
/// last nightmare level): each difficulty adds one, and its hundred levels climb through that step.
/// </summary>
public sealed record LevelRecipe(int Mode, int Level, double Hardness, int Crystals, int Wood, int Lines)
{
    public const int Modes = 6;
    public const int LevelsPerMode = 100;

    public static LevelRecipe For(int mode, int level)
    {
        var progress = (level - 1) / (double)(LevelsPerMode - 1);
        // Every tenth level is a small peak, and the one after it a breather.
        var rhythm = level % 10 == 0 ? 0.25 : level % 10 == 1 && level > 1 ? -0.15 : 0.0;
        var hardness = Math.Clamp(mode + progress + rhythm, 0.0, Modes);
        return FromHardness(mode, level, hardness);
    }

    public static LevelRecipe FromHardness(int mode, int level, double hardness) => new(
        mode,
        level,
        hardness,
        Crystals: (int)Math.Round(2 + 2.3 * hardness),
        Wood: (int)Math.Round(2 + 4.6 * hardness),
        Lines: (int)Math.Round(1 + 1.0 * hardness));
}
