using System.Globalization;

namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// Where the small sprites of a sprites folder sit on its shared pages: the folder's
/// "atlas/atlas.txt", one sprite a line as "name page x y width height" (page pixels from the top
/// left; '#' starts a comment). A line that names a page outside the atlas folder, or a region
/// off its page, is skipped with a warning, so that sprite is read from its own file.
/// </summary>
public sealed class AtlasIndex
{
    public const string Folder = "atlas";
    public const string FileName = "atlas.txt";

    /// <summary>A sprite's place: the page's full path and the region, in pixels from the page's top left.</summary>
    public readonly record struct Entry(string Page, int X, int Y, int Width, int Height);

    private readonly Dictionary<string, Entry> entries;

    private AtlasIndex(Dictionary<string, Entry> entries) => this.entries = entries;

    public static AtlasIndex Empty { get; } = new(new Dictionary<string, Entry>());

    public int Count => entries.Count;

    public bool TryGet(string name, out Entry entry) => entries.TryGetValue(name, out entry);

    /// <summary>The regions of every sprite on the page (its full path).</summary>
    public IEnumerable<(int x, int y, int width, int height)> RegionsOn(string page) =>
        entries.Values.Where(e => e.Page == page).Select(e => (e.X, e.Y, e.Width, e.Height));

    /// <summary>The index of the sprites folder, or an empty one when it has none.</summary>
    public static AtlasIndex ForFolder(string spritesFolder, EngineLog log)
    {
        var file = Path.Combine(spritesFolder, Folder, FileName);
        if (!File.Exists(file)) return Empty;
        try { return Parse(File.ReadAllLines(file), Path.Combine(spritesFolder, Folder), log); }
        catch (IOException e)
        {
            log.Warning($"Sprite atlas {file} could not be read ({e.Message}); sprites are read one by one.");
            return Empty;
        }
    }

    /// <summary>Reads the lines, checking each region against its page's size.</summary>
    public static AtlasIndex Parse(IEnumerable<string> lines, string atlasFolder, EngineLog log)
    {
        var found = new Dictionary<string, Entry>(StringComparer.Ordinal);
        var pageSizes = new Dictionary<string, (int width, int height)?>(StringComparer.Ordinal);
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 6 || !TryNumbers(parts.AsSpan(2), out var x, out var y, out var width, out var height))
            {
                log.Warning($"Sprite atlas line {number} is not \"name page x y width height\": {line}");
                continue;
            }
            var page = parts[1];
            // The page is a file beside the index, never a path elsewhere.
            if (page != Path.GetFileName(page) || page is "." or ".." || !page.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                log.Warning($"Sprite atlas line {number} names a page outside the atlas folder: {page}");
                continue;
            }
            var pagePath = Path.Combine(atlasFolder, page);
            if (!pageSizes.TryGetValue(page, out var size)) pageSizes[page] = size = PngSize.Read(pagePath);
            if (size is not { } s || width <= 0 || height <= 0 || x < 0 || y < 0 || x + width > s.width || y + height > s.height)
            {
                log.Warning($"Sprite atlas line {number}: {parts[0]} does not lie on a readable page {page}.");
                continue;
            }
            found[parts[0]] = new Entry(pagePath, x, y, width, height);
        }
        return new AtlasIndex(found);
    }

    private static bool TryNumbers(ReadOnlySpan<string> parts, out int x, out int y, out int width, out int height)
    {
        width = height = 0;
        return int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out x)
            & int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out y)
            & int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            & int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out height);
    }
}
