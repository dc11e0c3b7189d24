namespace BlockPuzzle.Engine.Platform;

/// <summary>
/// The language of the player's machine. The numbers are stored in per-language asset tables,
/// so they never change; English is 10 and Russian 30 as those tables expect.
/// </summary>
public enum SystemLanguage
{
    Unknown = 0,
    English = 10,
    French = 11,
    German = 12,
    Italian = 13,
    Japanese = 14,
    Korean = 15,
    Portuguese = 16,
    Spanish = 17,
    Swedish = 18,
    Turkish = 19,
    Chinese = 20,
    Dutch = 21,
    Polish = 22,
    Russian = 30,
}
