namespace BlockPuzzle.Engine.Platform;

/// <summary>
/// The language of the player's machine. The numbers are stored in per-language asset tables,
/// so they never change; English is 10 and Russian 30 as those tables expect.
/// </summary>
public enum SystemLanguage
{
    /// <summary>A language the game has no texts for, or none found.</summary>
    Unknown = 0,
    /// <summary>English.</summary>
    English = 10,
    /// <summary>French.</summary>
    French = 11,
    /// <summary>German.</summary>
    German = 12,
    /// <summary>Italian.</summary>
    Italian = 13,
    /// <summary>Japanese.</summary>
    Japanese = 14,
    /// <summary>Korean.</summary>
    Korean = 15,
    /// <summary>Portuguese.</summary>
    Portuguese = 16,
    /// <summary>Spanish.</summary>
    Spanish = 17,
    /// <summary>Swedish.</summary>
    Swedish = 18,
    /// <summary>Turkish.</summary>
    Turkish = 19,
    /// <summary>Chinese.</summary>
    Chinese = 20,
    /// <summary>Dutch.</summary>
    Dutch = 21,
    /// <summary>Polish.</summary>
    Polish = 22,
    /// <summary>Russian.</summary>
    Russian = 30,
}
