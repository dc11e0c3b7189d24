using System.Buffers.Binary;

namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// What a TrueType or OpenType file says about its characters without rasterising any: which
/// characters it has a glyph for (its character map), how far each glyph advances, and the
/// vertical metrics its pixel size is measured by. Read once per font file from its table
/// directory, a few tens of kilobytes even for a large CJK file.
/// </summary>
public sealed class FontTables
{
    // Characters with a glyph, ascending, and the glyph each maps to.
    private readonly int[] codepoints;
    private readonly ushort[] glyphs;
    private readonly ushort[] advances;

    private FontTables(int[] codepoints, ushort[] glyphs, ushort[] advances, short ascender, short descender)
    {
        this.codepoints = codepoints;
        this.glyphs = glyphs;
        this.advances = advances;
        Ascender = ascender;
        Descender = descender;
    }

    public short Ascender { get; }
    public short Descender { get; }

    /// <summary>How many characters the file has glyphs for.</summary>
    public int CharacterCount => codepoints.Length;

    public bool Has(int codepoint) => Array.BinarySearch(codepoints, codepoint) >= 0;

    /// <summary>How far the character's glyph advances, in pixels, when the font is drawn at this pixel height (as it is rasterised).</summary>
    public int AdvancePixels(int codepoint, int pixelHeight)
    {
        var at = Array.BinarySearch(codepoints, codepoint);
        if (at < 0 || advances.Length == 0 || Ascender - Descender <= 0) return 0;
        var glyph = glyphs[at];
        var units = advances[Math.Min(glyph, advances.Length - 1)];
        return (int)(units * (pixelHeight / (float)(Ascender - Descender)));
    }

    /// <summary>The tables of a font file, or null when it cannot be read or is not a font.</summary>
    public static FontTables? Read(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return Read(file);
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    public static FontTables? Read(Stream file)
    {
        var header = ReadAt(file, 0, 12);
        if (header is null) return null;
        var tag = BinaryPrimitives.ReadUInt32BigEndian(header);
        // TrueType outlines (1.0 or "true") or CFF outlines ("OTTO").
        if (tag is not (0x00010000 or 0x74727565 or 0x4F54544F)) return null;
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(4));
        var directory = ReadAt(file, 12, tableCount * 16);
        if (directory is null) return null;
        byte[]? Table(string name)
        {
            for (var i = 0; i < tableCount; i++)
            {
                var record = directory.AsSpan(i * 16, 16);
                if (record[0] != name[0] || record[1] != name[1] || record[2] != name[2] || record[3] != name[3]) continue;
                var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
                return length > 64 * 1024 * 1024 ? null : ReadAt(file, offset, (int)length);
            }
            return null;
        }
        var cmap = Table("cmap");
        var hhea = Table("hhea");
        if (cmap is null || hhea is null || hhea.Length < 36) return null;
        var ascender = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(4));
        var descender = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(6));
        int metricCount = BinaryPrimitives.ReadUInt16BigEndian(hhea.AsSpan(34));
        var hmtx = Table("hmtx");
        var advances = new ushort[hmtx is null ? 0 : Math.Min(metricCount, hmtx.Length / 4)];
        for (var i = 0; i < advances.Length; i++) advances[i] = BinaryPrimitives.ReadUInt16BigEndian(hmtx.AsSpan(i * 4));
        var map = new SortedDictionary<int, ushort>();
        try
        {
            if (!ReadCharacterMap(cmap, map)) return null;
        }
        catch (ArgumentOutOfRangeException) { return null; }
        return new FontTables(map.Keys.ToArray(), map.Values.ToArray(), advances, ascender, descender);
    }

    // The Unicode subtable: the full repertoire (format 12) when there is one, else the basic plane (format 4).
    private static bool ReadCharacterMap(byte[] cmap, SortedDictionary<int, ushort> map)
    {
        var span = cmap.AsSpan();
        int count = BinaryPrimitives.ReadUInt16BigEndian(span[2..]);
        var (full, basic) = (-1, -1);
        for (var i = 0; i < count; i++)
        {
            var record = span.Slice(4 + i * 8, 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            if (offset + 2 > span.Length) continue;
            int format = BinaryPrimitives.ReadUInt16BigEndian(span[offset..]);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            if (format == 12 && full < 0) full = offset;
            if (format == 4 && basic < 0) basic = offset;
        }
        if (full >= 0) ReadFormat12(span[full..], map);
        else if (basic >= 0) ReadFormat4(span[basic..], map);
        else return false;
        return true;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> table, SortedDictionary<int, ushort> map)
    {
        var segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        var ends = 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(table[(ends + s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(table[(starts + s * 2)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(table[(deltas + s * 2)..]);
            var rangeAt = rangeOffsets + s * 2;
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(table[rangeAt..]);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(table[(rangeAt + rangeOffset + (c - start) * 2)..]);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) map[c] = (ushort)glyph;
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> table, SortedDictionary<int, ushort> map)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(table[12..]);
        for (var g = 0; g < groups; g++)
        {
            var group = table.Slice(16 + g * 12, 12);
            var start = BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = Math.Min(BinaryPrimitives.ReadUInt32BigEndian(group[4..]), 0x10FFFF);
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            for (var c = start; c <= end; c++, glyph++)
                if (glyph is > 0 and <= ushort.MaxValue) map[(int)c] = (ushort)glyph;
        }
    }

    private static byte[]? ReadAt(Stream file, long offset, int length)
    {
        if (length < 0 || offset + length > file.Length) return null;
        var bytes = new byte[length];
        file.Position = offset;
        file.ReadExactly(bytes);
        return bytes;
    }
}
