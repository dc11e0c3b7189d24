namespace BlockPuzzle.Game.Ui.Kit;

/// <summary>
/// The one look of every screen: the palette (deep blue night, white cards, warm accents), the
/// reference screen every layout is written for, and the type sizes.
/// </summary>
public static class UiStyle
{
    /// <summary>Layouts are written in reference pixels of a 1080 x 1920 portrait screen.</summary>
    public const float Width = 1080f, Height = 1920f;

    public static Vector2 ReferenceResolution => new(Width, Height);

    public static readonly Color Night = Color.FromBytes(24, 30, 70);
    public static readonly Color Card = Color.FromBytes(250, 248, 255);
    public static readonly Color CardInk = Color.FromBytes(46, 52, 98);
    /// <summary>Secondary text on a card: captions, hints.</summary>
    public static readonly Color CardMuted = Color.FromBytes(120, 126, 170);
    /// <summary>A light well on a card, such as the score panel.</summary>
    public static readonly Color CardWell = Color.FromBytes(236, 238, 252);
    public static readonly Color Ink = Color.FromBytes(255, 255, 255);
    public static readonly Color Soft = Color.FromBytes(196, 206, 255);
    public static readonly Color Gold = Color.FromBytes(255, 208, 84);
    public static readonly Color CoinGain = Color.FromBytes(235, 150, 20);
    public static readonly Color Accent = Color.FromBytes(70, 150, 255);
    public static readonly Color TitleRibbon = Color.FromBytes(255, 128, 92);
    /// <summary>The veil behind a popup.</summary>
    public static readonly Color Dim = new(0.03f, 0.04f, 0.12f, 0.72f);
    public static readonly Color ShadowTint = new(0f, 0f, 0f, 0.32f);
    /// <summary>A dark bar over the background: the player bar, the round's top bar and tray.</summary>
    public static readonly Color Bar = new(0.08f, 0.1f, 0.26f, 0.82f);
    public static readonly Color BarLight = new(0.06f, 0.08f, 0.2f, 0.55f);
    /// <summary>A dark pill on a bar or card holding a number, such as the coin balance.</summary>
    public static readonly Color Pill = new(0f, 0f, 0f, 0.35f);

    /// <summary>A locked card's shade: darker, and as solid as an open one, so the background does not show through.</summary>
    public static readonly Color LockedShade = new(0.62f, 0.62f, 0.66f, 1f);
    public static readonly Color Well = new(0.1f, 0.12f, 0.3f, 0.88f);

    /// <summary>A dark panel on the night background, for the developer pages.</summary>
    public static readonly Color NightPanel = Color.FromBytes(38, 45, 100);
    public static readonly Color NightPanelAlt = Color.FromBytes(44, 52, 110);

    /// <summary>Bright colours for things that are told apart only by colour.</summary>
    public static readonly Color[] Accents =
    [
        Color.FromBytes(255, 99, 132), Color.FromBytes(255, 176, 59), Color.FromBytes(255, 221, 87),
        Color.FromBytes(72, 207, 173), Color.FromBytes(84, 160, 255), Color.FromBytes(165, 105, 255),
    ];

    public const int TitleSize = 62;
    public const int HeadingSize = 56;
    public const int BodySize = 46;
    public const int CaptionSize = 34;
    public const int SmallSize = 30;

    /// <summary>A button's caption size, from the button's height, so buttons of one height read alike.</summary>
    public static int ButtonFont(float height) => (int)MathF.Round(height * 0.39f);

    /// <summary>How far a raised widget's soft shadow reaches past it and how far it drops.</summary>
    public const float ShadowSpread = 24f, ShadowDrop = 12f;

    /// <summary>Dark ink on light faces and white on dark ones, by perceived brightness.</summary>
    public static Color ReadableOn(Color face) =>
        0.299f * face.r + 0.587f * face.g + 0.114f * face.b > 0.6f ? Night : Ink;
}
