using System.Globalization;
using System.Text;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>
/// Packs the small sprites onto a few large pages, so a frame that draws many of them binds one
/// picture instead of one each. Every sprite keeps its own PNG as well; the pages and the index
/// beside them ("atlas/atlas.txt": name, page, x, y, width, height in page pixels from the top
/// left) are what the game's loader reads.
/// </summary>
public static class AtlasPages
{
    /// <summary>Sprites up to this size share pages; larger ones (backgrounds, ribbons) stay on their own.</summary>
    public const int MaxSide = 256;

    public const int PageSize = 1024;

    /// <summary>
    /// Each sprite starts on a multiple of this, so the first mipmap levels of a page average the
    /// same pixels as the sprite's own levels would.
    /// </summary>
    public const int Align = 8;

    /// <summary>How far each sprite's edge pixels are repeated outwards, so filtering never reaches a neighbour.</summary>
    public const int Extrude = 4;

    public const string Folder = "atlas";
    public const string IndexFile = "atlas.txt";

    public sealed record Piece(string Name, string Group, int Width, int Height, byte[] Rgba);

    public sealed record Placement(Piece Piece, int Page, int X, int Y);

    // Sprites drawn together sit together: the screens' pieces first, the round's next, the rare last.
    private static readonly string[] GroupOrder = ["ui", "items", "icons", "effects", "board", "blocks", "digits", "avatars", "flags"];

    // What the menu, its popups, the level map, the calendar and a round show: these share the
    // first pages, so those screens read two pages, not every one.
    private static readonly HashSet<string> Everyday = new(StringComparer.Ordinal)
    {
        "panel", "panel_raised", "shadow_panel", "shadow_soft", "white", "circle", "logo_mark", "progress_frame", "progress_fill",
        "button_primary", "button_blue", "button_orange", "button_grey", "circle_button_blue", "circle_button_red",
        "circle_button_purple", "circle_button_orange", "toggle_on", "toggle_off", "toggle_knob", "tab_marker", "disc_frame",
        "level_open", "level_current", "level_done", "level_locked", "calendar_cell", "calendar_marker",
        "coin", "star_gold", "chest_closed", "video_ad", "crown", "booster_rotate", "booster_reroll", "booster_reroll_off",
        "fx_light", "fx_petal", "fx_glow", "fx_leaf",
        "icon_play", "icon_settings", "icon_shop", "icon_palette", "icon_profile", "icon_calendar", "icon_flag", "icon_video",
        "icon_sound_on", "icon_vibration", "icon_music_on", "icon_bell", "icon_globe", "icon_image", "icon_close",
        "icon_arrow_left", "icon_arrow_right", "icon_check", "icon_lock", "icon_home", "icon_pause", "icon_restart", "icon_trophy",
        "cell_empty", "cell_wood", "cell_crystal", "cell_highlight", "cell_preview", "board_back",
    };

    /// <summary>
    /// Packs the pieces in shelves, page after page: the everyday ones first, then by group as
    /// they are drawn, tallest first within each.
    /// </summary>
    public static List<Placement> Pack(IEnumerable<Piece> pieces)
    {
        var ordered = pieces
            .OrderBy(p => Everyday.Contains(p.Name) || p.Group == "blocks" ? 0 : 1)
            .ThenBy(p => Array.IndexOf(GroupOrder, p.Group) is var i and >= 0 ? i : GroupOrder.Length)
            .ThenByDescending(p => p.Height).ThenByDescending(p => p.Width).ThenBy(p => p.Name, StringComparer.Ordinal)
            .ToList();
        var placed = new List<Placement>(ordered.Count);
        int page = 0, x = Align, y = Align, shelf = 0;
        foreach (var piece in ordered)
        {
            if (x + piece.Width + Extrude > PageSize)
            {
                (x, y) = (Align, Up(y + shelf + 2 * Extrude));
                shelf = 0;
            }
            if (y + piece.Height + Extrude > PageSize)
            {
                (page, x, y, shelf) = (page + 1, Align, Align, 0);
            }
            placed.Add(new Placement(piece, page, x, y));
            shelf = Math.Max(shelf, piece.Height);
            x = Up(x + piece.Width + 2 * Extrude);
        }
        return placed;
    }

    /// <summary>Writes the pages and their index into the sprites folder's atlas folder, replacing what was there.</summary>
    public static void Write(SpriteSheet sheet, Action<string> report)
    {
        var folder = Path.Combine(sheet.Directory, Folder);
        if (System.IO.Directory.Exists(folder)) System.IO.Directory.Delete(folder, recursive: true);
        System.IO.Directory.CreateDirectory(folder);
        var placed = Pack(sheet.Small);
        var pageCount = placed.Count == 0 ? 0 : placed.Max(p => p.Page) + 1;
        var index = new StringBuilder();
        index.Append("# name page x y width height (page pixels from the top left); written by tools/AssetGen\n");
        for (var page = 0; page < pageCount; page++)
        {
            var pixels = new byte[PageSize * PageSize * 4];
            var name = PageName(page);
            foreach (var p in placed.Where(p => p.Page == page).OrderBy(p => p.Piece.Name, StringComparer.Ordinal))
            {
                Blit(p.Piece, pixels, p.X, p.Y);
                index.Append(CultureInfo.InvariantCulture, $"{p.Piece.Name} {name} {p.X} {p.Y} {p.Piece.Width} {p.Piece.Height}\n");
            }
            PngEncoder.Save(PageSize, PageSize, pixels, Path.Combine(folder, name));
        }
        File.WriteAllText(Path.Combine(folder, IndexFile), index.ToString());
        report($"{placed.Count} sprites on {pageCount} atlas pages of {PageSize}x{PageSize}");
    }

    public static string PageName(int page) => $"page_{page}.png";

    /// <summary>Copies the piece onto the page at (x, y) with its edge pixels repeated outwards.</summary>
    private static void Blit(Piece piece, byte[] page, int x, int y)
    {
        for (var row = -Extrude; row < piece.Height + Extrude; row++)
        {
            var from = Math.Clamp(row, 0, piece.Height - 1);
            for (var column = -Extrude; column < piece.Width + Extrude; column++)
            {
                var source = (from * piece.Width + Math.Clamp(column, 0, piece.Width - 1)) * 4;
                var target = ((y + row) * PageSize + x + column) * 4;
                piece.Rgba.AsSpan(source, 4).CopyTo(page.AsSpan(target, 4));
            }
        }
    }

    private static int Up(int value) => (value + Align - 1) / Align * Align;
}
