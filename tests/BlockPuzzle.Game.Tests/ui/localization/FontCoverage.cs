/*
 * Parses just enough of a font file to answer whether it has a glyph for a character. The
 * constructor walks the table directory to the character map, ReadCmap picks the Unicode
 * subtables, and ReadSegments or ReadGroups adds their characters to one shared set that Covers
 * then queries. All numbers in the file are big-endian, and the whole file is read up front, so
 * lookups touch no disk.
 */
using System.Buffers.Binary;

namespace BlockPuzzle.Game.Tests.Ui.Localization;

/// <summary>The characters a TrueType or OpenType font has glyphs for, read from its Unicode character map.</summary>
public sealed class FontCoverage
{
    /// <summary>
    /// The union over the subtables read; a character listed in several of them is simply added
    /// again without effect.
    /// </summary>
    private readonly HashSet<int> codepoints = new();

    public FontCoverage(string path)
    {
        Path = path;
        var font = File.ReadAllBytes(path);
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            // The directory starts after a 12-byte header and has 16 bytes per table: the tag
            // comes first, and the table's offset from the start of the file is at byte 8.
            var record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) != "cmap") continue;
            ReadCmap(font, (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)));
            return;
        }
        throw new InvalidDataException($"{path} has no character map.");
    }

    public string Path { get; }

    public bool Covers(int codepoint) => codepoints.Contains(codepoint);

    private void ReadCmap(byte[] font, int cmap)
    {
        var subtables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (var i = 0; i < subtables; i++)
        {
            var entry = cmap + 4 + 8 * i;
            var platform = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(entry));
            // Platform 0 is Unicode and 3 is Windows; other platforms may use character codes that
            // are not Unicode.
            if (platform != 0 && platform != 3) continue;
            // Subtable offsets count from the start of the character map, not of the file.
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 4));
            // Subtables in other formats add nothing.
            switch (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset)))
            {
                case 4: ReadSegments(font, offset); break;
                case 12: ReadGroups(font, offset); break;
            }
        }
    }

    // Format 4: 16-bit segments, each mapping a range unless its glyph index comes out as 0.
    private void ReadSegments(byte[] font, int table)
    {
        // The file stores twice the segment count.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(table + 6)) / 2;
        var ends = table + 14;
        // The extra 2 skips a padding field between the end codes and the start codes.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ends + 2 * s));
            int start = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(starts + 2 * s));
            var delta = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(deltas + 2 * s));
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(rangeOffsets + 2 * s));
            // 0xFFFF closes the segment list and is no real character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph numbers wrap at 65536: character 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts in bytes from its own slot in the array, hence the
                    // slot's position in the sum.
                    var at = rangeOffsets + 2 * s + rangeOffset + 2 * (c - start);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
                    // A stored 0 means no glyph, so the delta must not turn it into one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) codepoints.Add(c);
            }
        }
    }

    // Format 12: 32-bit groups of consecutive characters.
    private void ReadGroups(byte[] font, int table)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(table + 12));
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + 12 * g;
            var first = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group));
            var last = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group + 4));
            // Each character of a group counts as covered; the group's glyph number is not read.
            for (var c = first; c <= last; c++) codepoints.Add(c);
        }
    }
}
