using System.Text;

namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// The pictures the first frame drew last time, read and decoded on other threads while the
/// window opens, so the first frame only uploads them. The list is a small file the host keeps
/// (one picture a line, "page" or "picture" and its path under the assets folder) and writes
/// again when the first frame drew other pictures. A picture of the list that the first frame
/// does not ask for is let go after it; one the list lacks, or that reads differently, is read
/// as it would have been without the list.
/// </summary>
public sealed class PictureReadAhead
{
    private const string PageKind = "page";
    private const string PictureKind = "picture";

    private readonly string? listFile;
    private readonly string assetsFolder;
    private readonly List<string> listed;
    private readonly Dictionary<string, Task<DecodedPicture?>> reading = new(StringComparer.Ordinal);
    private List<string>? drawn = new();

    private PictureReadAhead(string? listFile, string assetsFolder, List<string> listed)
    {
        this.listFile = listFile;
        this.assetsFolder = Path.GetFullPath(assetsFolder);
        this.listed = listed;
    }

    // A list of the first frame's pictures takes a few kilobytes; anything far larger is not one.
    private const long LargestList = 64 * 1024;

    /// <summary>
    /// Starts reading the listed pictures; without a list file, only the first frame's pictures are
    /// noted. A list that does not read as one (damaged, far too large, a folder in its place) is
    /// dropped, logged once, and made again after the first frame.
    /// </summary>
    public static PictureReadAhead Start(string? listFile, string assetsFolder, EngineLog? log = null)
    {
        var ahead = new PictureReadAhead(listFile, assetsFolder, ReadList(listFile, log));
        foreach (var line in ahead.listed)
        {
            var (kind, relative) = Split(line);
            if (relative.Length == 0) continue;
            var path = Path.GetFullPath(Path.Combine(ahead.assetsFolder, relative));
            // Only pictures under the assets folder: the list is a file on disk like any other.
            if (!path.StartsWith(ahead.assetsFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal) || ahead.reading.ContainsKey(path)) continue;
            var page = kind == PageKind;
            ahead.reading[path] = Task.Run(() => Decode(path, page));
        }
        return ahead;
    }

    /// <summary>
    /// The picture read ahead for the path, when its read matches what is asked (a page with the
    /// same sprite regions, or a picture of its own); waits for its read to finish. Null otherwise.
    /// </summary>
    public DecodedPicture? Take(string path, List<(int x, int y, int width, int height)>? regions)
    {
        var full = Path.GetFullPath(path);
        if (drawn is not null && Relative(full) is { } relative)
        {
            var line = $"{(regions is null ? PictureKind : PageKind)} {relative}";
            if (!drawn.Contains(line)) drawn.Add(line);
        }
        if (!reading.Remove(full, out var task)) return null;
        DecodedPicture? decoded;
        try { decoded = task.GetAwaiter().GetResult(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (decoded is null) return null;
        var same = regions is null ? decoded.Regions is null : decoded.Regions is { } made && made.SequenceEqual(regions);
        if (same) return decoded;
        decoded.Dispose();
        return null;
    }

    /// <summary>
    /// The first frame is over: what was read ahead and not asked for is let go (once read), and the
    /// list is written again (on another thread: the task) when the frame drew other pictures than it names.
    /// </summary>
    public Task FirstFrameDone()
    {
        if (drawn is null) return Task.CompletedTask;
        LetGo();
        var now = drawn;
        drawn = null;
        if (listFile is null || now.SequenceEqual(listed)) return Task.CompletedTask;
        var file = listFile;
        return Task.Run(() => WriteList(file, now));
    }

    /// <summary>Lets go of every read not asked for yet, once it has finished; the list stays as it is.</summary>
    public void LetGo()
    {
        foreach (var task in reading.Values) _ = task.ContinueWith(static t => { if (t.IsCompletedSuccessfully) t.Result?.Dispose(); }, TaskScheduler.Default);
        reading.Clear();
    }

    private string? Relative(string full) =>
        full.StartsWith(assetsFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? Path.GetRelativePath(assetsFolder, full).Replace('\\', '/')
            : null;

    private static DecodedPicture? Decode(string path, bool page)
    {
        if (!File.Exists(path)) return null;
        List<(int x, int y, int width, int height)>? regions = null;
        if (page)
        {
            // The page's sprites as the loader will find them: from the index of the sprites folder above the page's.
            var sprites = Path.GetDirectoryName(Path.GetDirectoryName(path));
            if (sprites is null) return null;
            regions = AtlasIndex.ForFolder(sprites, new EngineLog()).RegionsOn(path).ToList();
            if (regions.Count == 0) return null;
        }
        return DecodedPicture.Read(path, regions);
    }

    private static (string kind, string relative) Split(string line)
    {
        var space = line.IndexOf(' ');
        if (space <= 0) return ("", "");
        var kind = line[..space];
        return kind is PageKind or PictureKind ? (kind, line[(space + 1)..].Trim()) : ("", "");
    }

    private static List<string> ReadList(string? file, EngineLog? log)
    {
        if (file is null) return new List<string>();
        try
        {
            if (Directory.Exists(file)) return Drop(file, "a folder is in its place", log);
            if (!File.Exists(file)) return new List<string>();
            var size = new FileInfo(file).Length;
            if (size > LargestList) return Drop(file, $"{size} bytes", log);
            string text;
            try { text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(File.ReadAllBytes(file)); }
            catch (DecoderFallbackException) { return Drop(file, "it is not text", log); }
            var lines = text.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0).ToList();
            if (lines.FirstOrDefault(line => !Readable(line)) is { } bad)
                return Drop(file, $"a line reads {EngineLog.Quote(bad)}", log);
            return lines;
        }
        catch (IOException) { return new List<string>(); }
        catch (UnauthorizedAccessException) { return new List<string>(); }
    }

    /// <summary>A line "page" or "picture", a space and a path without control characters.</summary>
    private static bool Readable(string line) => Split(line).relative.Length > 0 && !line.Any(char.IsControl);

    private static List<string> Drop(string file, string why, EngineLog? log)
    {
        try
        {
            if (Directory.Exists(file)) Directory.Delete(file, recursive: true);
            else File.Delete(file);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        log?.Warning($"The list of the first frame's pictures '{file}' does not read ({why}); it is dropped and made again.");
        return new List<string>();
    }

    // Only a faster next start depends on it: a list that cannot be written is simply not there next time.
    private static void WriteList(string file, List<string> lines)
    {
        try
        {
            if (Path.GetDirectoryName(file) is { } folder) Directory.CreateDirectory(folder);
            var temporary = file + ".tmp";
            File.WriteAllLines(temporary, lines);
            File.Move(temporary, file, overwrite: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
