using System.Globalization;

namespace BlockPuzzle.Bench.Startup;

/// <summary>
/// The process's resident memory by where it comes from, read from /proc/self/smaps: the software
/// GL driver's code, the .NET runtime (its files and the code it compiled), other libraries, the
/// managed heap, and the native heap with the rest of the anonymous memory (pictures, font atlases,
/// the driver's buffers and textures).
/// </summary>
internal static class MemoryReport
{
    public const string Line = "MEMORY";

    /// <param name="held">What the window host holds of the native heap, by name, in bytes (pictures, glyph pages).</param>
    public static void Write(string when, IEnumerable<(string part, long bytes)>? held = null)
    {
        var parts = Read();
        if (parts is null) return;
        foreach (var (part, bytes) in held ?? []) parts.Add(("  of which " + part, bytes / 1024));
        foreach (var (part, kb) in parts)
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} {1} {2:0.0} {3}", Line, when, kb / 1024.0, part));
    }

    public const string Total = "resident";
    public const string Managed = "managed heap (committed)";
    public const string NativeAndOther = "native heap and other anonymous";
    private const string Driver = "GL driver code (llvmpipe)";
    private const string Runtime = ".NET runtime and compiled code";
    private const string Libraries = "other libraries and files";
    private const string Shared = "shared memory (window image)";

    private static List<(string part, long kb)>? Read()
    {
        const string smaps = "/proc/self/smaps";
        if (!File.Exists(smaps)) return null;
        // Collected first, so the managed figure is not moved by the reading itself.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var managedKb = GC.GetGCMemoryInfo().TotalCommittedBytes / 1024;
        var sums = new Dictionary<string, long>();
        var current = NativeAndOther;
        foreach (var line in File.ReadLines(smaps))
        {
            if (IsMappingLine(line, out var path)) current = Classify(path);
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                sums[current] = sums.GetValueOrDefault(current) + long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
        }
        var total = sums.Values.Sum();
        var anonymous = sums.GetValueOrDefault(NativeAndOther);
        sums[NativeAndOther] = Math.Max(0, anonymous - managedKb);
        sums[Managed] = Math.Min(anonymous, managedKb);
        var result = new List<(string, long)> { (Total, total) };
        foreach (var part in new[] { Driver, Runtime, Libraries, Shared, Managed, NativeAndOther })
            result.Add((part, sums.GetValueOrDefault(part)));
        return result;
    }

    // "7f..-7f.. r-xp 00000000 08:01 1234   /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1"; field lines are "Name:  value kB".
    private static bool IsMappingLine(string line, out string path)
    {
        path = "";
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 5 || fields[0].Split('-') is not [var from, var to] || !IsHex(from) || !IsHex(to)) return false;
        path = fields.Length == 6 ? fields[5].Trim() : "";
        return true;
    }

    private static bool IsHex(string text) => text.Length > 0 && text.All(Uri.IsHexDigit);

    private static string Classify(string path)
    {
        if (path.Length == 0 || path.StartsWith('[')) return NativeAndOther;
        if (path.Contains("LLVM", StringComparison.Ordinal) || path.Contains("/dri/", StringComparison.Ordinal) ||
            path.Contains("gallium", StringComparison.Ordinal) || path.Contains("libz3", StringComparison.Ordinal) ||
            path.Contains("libGL", StringComparison.Ordinal) || path.Contains("libglapi", StringComparison.Ordinal))
            return Driver;
        if (path.Contains("/dotnet/", StringComparison.Ordinal) || path.EndsWith(".dll", StringComparison.Ordinal) ||
            path.Contains("doublemapper", StringComparison.Ordinal))
            return Runtime;
        if (path.StartsWith("/SYSV", StringComparison.Ordinal)) return Shared;
        return Libraries;
    }
}
