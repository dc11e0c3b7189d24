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

    /// <summary>A light field on a card, such as the music name's window.</summary>
    public static readonly Color CardField = Color.FromBytes(232, 234, 250);
    /// <summary>A tick or a done mark.</summary>
    public static readonly Color Success = Color.FromBytes(72, 200, 120);
    /// <summary>A tab that is not the open one.</summary>
    public static readonly Color TabIdle = Color.FromBytes(140, 146, 180);
    /// <summary>The veil over an item that is still locked.</summary>
    public static readonly Color LockVeil = new(0.05f, 0.06f, 0.16f, 0.62f);
    /// <summary>The lock drawn on a locked card.</summary>
    public static readonly Color LockMark = new(1f, 1f, 1f, 0.9f);
    /// <summary>A shadow under text drawn over the board.</summary>
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.5f);

    // ----- scenes and their covers -----

    /// <summary>What the round's camera clears to, behind its canvas.</summary>
    public static readonly Color Backstage = Color.FromBytes(18, 22, 52);
    /// <summary>The cover a scene change fades through.</summary>
    public static readonly Color FadeCover = Color.FromBytes(16, 20, 48);
    /// <summary>The bar kept under the banner advert.</summary>
    public static readonly Color BannerCover = Color.FromBytes(22, 26, 60);

    // ----- lights -----

    // The warm glows: each place keeps its own strength and tint, which the screens were drawn with.
    /// <summary>Behind the game's mark on the splash and the menu.</summary>
    public static readonly Color BrandGlow = new(1f, 0.85f, 0.55f, 0.55f);
    /// <summary>Behind the end screen's flower.</summary>
    public static readonly Color RewardGlow = new(1f, 0.86f, 0.5f, 0.7f);
    /// <summary>Behind the first-play tutorial's cheer.</summary>
    public static readonly Color CheerGlow = new(1f, 0.85f, 0.5f, 0.8f);
    /// <summary>The golden rays turning behind an advert's mark.</summary>
    public static readonly Color Rays = new(1f, 0.82f, 0.33f, 0.55f);

    // ----- the round -----

    /// <summary>The light over the squares a placement would clear.</summary>
    public static readonly Color LineGlow = new(1f, 0.97f, 0.8f, 1f);
    /// <summary>The glow over a tray shape's blocks.</summary>
    public static readonly Color ShapeGlow = new(1f, 1f, 1f, 0.85f);
    /// <summary>The points that rise from a placement.</summary>
    public static readonly Color ScorePop = Color.FromBytes(255, 236, 140);
    public static readonly Color NewBestPanel = Color.FromBytes(46, 56, 120);
    /// <summary>The dark bar under a booster carrying its price.</summary>
    public static readonly Color PriceBar = new(0f, 0f, 0f, 0.55f);
    /// <summary>The end screen's flower: its rays, its empty leaf places and its leaves (shown as they are earned).</summary>
    public static readonly Color FlowerRays = new(1f, 0.9f, 0.5f, 0.8f);
    public static readonly Color LeafSlot = new(0.6f, 0.62f, 0.75f, 0.35f);
    public static readonly Color Leaf = new(1f, 0.5f, 0.65f, 0f);
    /// <summary>The player bar's petals: an empty place and a petal earned.</summary>
    public static readonly Color PetalSlot = new(1f, 1f, 1f, 0.25f);
    public static readonly Color Petal = Color.FromBytes(255, 130, 170);

    // ----- the level map and the daily calendar -----

    /// <summary>Each difficulty's colour, easiest first.</summary>
    public static readonly Color[] DifficultyTints =
    [
        Color.FromBytes(72, 200, 120), Color.FromBytes(70, 150, 255), Color.FromBytes(255, 176, 59),
        Color.FromBytes(168, 104, 255), Color.FromBytes(255, 110, 90), Color.FromBytes(70, 60, 110),
    ];
    public static readonly Color MapFrame = new(0.1f, 0.12f, 0.3f, 0.78f);
    /// <summary>The pill under the calendar that counts down to the month's end.</summary>
    public static readonly Color TimeLeftPill = new(0.05f, 0.06f, 0.2f, 0.45f);
    public static readonly Color DailyTitleOutline = new(0.55f, 0.05f, 0.15f, 0.6f);
    public static readonly Color CellOpen = Color.FromBytes(98, 112, 236);
    public static readonly Color CellLocked = Color.FromBytes(228, 230, 244);
    /// <summary>Today's cell, and the weekend's day names.</summary>
    public static readonly Color CellToday = Color.FromBytes(255, 158, 64);
    public static readonly Color MarkerGreen = Color.FromBytes(84, 214, 120);
    /// <summary>The first-play tutorial's guiding line.</summary>
    public static readonly Color GuideInk = Color.FromBytes(255, 240, 196);

    // ----- the stand-in adverts -----

    public static readonly Color HouseAdShade = new(0.03f, 0.04f, 0.12f, 0.9f);
    public static readonly Color HouseAdStrip = Color.FromBytes(36, 44, 96);
    public static readonly Color HouseAdRays = Rays with { a = 0.6f };
    /// <summary>The small dark mark that says an advert is one.</summary>
    public static readonly Color AdBadgeTint = new(0f, 0f, 0f, 0.4f);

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
