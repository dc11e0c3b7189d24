/*
 * Holds the shared colours as static fields, parsed from hex once when the class is initialised.
 * Blocks is read by position as well as by name: the logo mark takes entries 0, 2, 3 and 5, so
 * reordering it recolours that picture.
 */
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>The game's colours: the block palette and the interface tones every sprite shares.</summary>
public static class Palette
{
    /// <summary>Block colours in palette order; the last one is the grey "special" block.</summary>
    public static readonly (string Name, ColorF Colour)[] Blocks =
    [
        ("red", ColorF.Hex("#F0464F")),
        ("orange", ColorF.Hex("#FF8A2A")),
        ("yellow", ColorF.Hex("#FFC928")),
        ("green", ColorF.Hex("#4CC94F")),
        ("cyan", ColorF.Hex("#20C8E0")),
        ("blue", ColorF.Hex("#3D7BF2")),
        ("purple", ColorF.Hex("#9A5CF0")),
        ("pink", ColorF.Hex("#F25FB0")),
        ("grey", ColorF.Hex("#98A3B8")),
    ];

    public static readonly ColorF Ink = ColorF.Hex("#2B2F55");
    public static readonly ColorF Night = ColorF.Hex("#1B1E3C");
    public static readonly ColorF Gold = ColorF.Hex("#FFC531");
    /// <summary>
    /// Serves as the dark end of gradients that start from Gold, and as the base for outlines on
    /// gold parts, so the two should be tuned together.
    /// </summary>
    public static readonly ColorF GoldDark = ColorF.Hex("#E08A12");
    public static readonly ColorF Silver = ColorF.Hex("#C9D3E3");
    public static readonly ColorF Bronze = ColorF.Hex("#D98B4E");
    public static readonly ColorF Wood = ColorF.Hex("#C98A4B");
    public static readonly ColorF Ice = ColorF.Hex("#7FD8FF");
    public static readonly ColorF Success = ColorF.Hex("#46C65A");
    /// <summary>
    /// Equal to the "blue" entry of Blocks but stored separately, so changing one leaves the other
    /// as it was.
    /// </summary>
    public static readonly ColorF Primary = ColorF.Hex("#3D7BF2");
    public static readonly ColorF Danger = ColorF.Hex("#F0464F");
    public static readonly ColorF Warm = ColorF.Hex("#FFB020");
    public static readonly ColorF Disabled = ColorF.Hex("#A7AEC0");
}
