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
        var parts = Read(null);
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

    /// <summary>
    /// Another process's resident memory by part, read from outside (its managed heap is then
    /// counted with the rest of the anonymous memory); empty when it cannot be read.
    /// </summary>
    public static List<(string part, double mb)> Of(int pid) =>
        Read(pid)?.Select(p => (p.part, p.kb / 1024.0)).ToList() ?? [];

    private static List<(string part, long kb)>? Read(int? pid)
    {
        var smaps = pid is { } id ? $"/proc/{id}/smaps" : "/proc/self/smaps";
        if (!File.Exists(smaps)) return null;
        long managedKb = 0;
        if (pid is null)
        {
            // Collected first, so the managed figure is not moved by the reading itself.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            managedKb = GC.GetGCMemoryInfo().TotalCommittedBytes / 1024;
        }
        var sums = new Dictionary<string, long>();
        long cleanFileKb = 0;
        var current = NativeAndOther;
        var fileBacked = false;
        try
        {
            foreach (var line in File.ReadLines(smaps))
            {
                if (IsMappingLine(line, out var path)) (current, fileBacked) = (Classify(path), path.StartsWith('/') && !path.StartsWith("/SYSV", StringComparison.Ordinal));
                else if (line.StartsWith("Rss:", StringComparison.Ordinal)) sums[current] = sums.GetValueOrDefault(current) + Kb(line);
                else if (fileBacked && (line.StartsWith("Shared_Clean:", StringComparison.Ordinal) || line.StartsWith("Private_Clean:", StringComparison.Ordinal)))
                    cleanFileKb += Kb(line);
            }
        }
        catch (IOException) { return null; }
        var total = sums.Values.Sum();
        var anonymous = sums.GetValueOrDefault(NativeAndOther);
        sums[NativeAndOther] = Math.Max(0, anonymous - managedKb);
        sums[Managed] = Math.Min(anonymous, managedKb);
        var result = new List<(string, long)> { (Total, total) };
        foreach (var part in new[] { Driver, Runtime, Libraries, Shared, Managed, NativeAndOther })
            result.Add((part, sums.GetValueOrDefault(part)));
        // Code and files read from disk and never written: the system shares these pages with other
        // processes and drops them under memory pressure, reading them again when next touched.
        result.Add((CleanFilePages, cleanFileKb));
        return result;
    }

    public const string CleanFilePages = "of all, clean file pages (shared, droppable)";

    // "Rss:     1234 kB"
    private static long Kb(string line) =>
        long.Parse(line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);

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
