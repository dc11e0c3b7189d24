/*
 * Turns an array of RGBA bytes into a complete PNG in memory and then writes it to disk in one go.
 * Both Save overloads end in Encode, which drops the alpha channel if no pixel needs it and emits
 * the header, data and end chunks in the order PNG demands. Compress tries five filters on each
 * row through ApplyFilter and deflates the cheapest. WriteChunk frames each chunk with its length
 * and checksum. No state survives between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace BlockPuzzle.Tools.AssetGen.Imaging;

/// <summary>Writes 8-bit RGBA (or RGB when fully opaque) PNG files with per-row adaptive filtering.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static void Save(Canvas canvas, string path) => Save(canvas.Width, canvas.Height, canvas.ToRgba8(), path);

    public static void Save(int width, int height, byte[] rgba, string path)
    {
        // GetFullPath comes first so that a bare file name also yields a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Encode(width, height, rgba));
    }

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        // The scan stops at the first alpha byte below 255, so a single translucent pixel keeps
        // four channels for the whole picture.
        bool opaque = true;
        for (int i = 3; i < rgba.Length && opaque; i += 4) opaque = rgba[i] == 255;
        int channels = opaque ? 3 : 4;
        int stride = width * channels;
        var raw = new byte[height * stride];
        // The two offsets advance at different rates: in an opaque picture the second pixel is
        // read from byte 4 and written to byte 3. The input must hold width * height * 4 bytes to
        // match the size of raw.
        for (int p = 0, o = 0; p < rgba.Length; p += 4, o += channels)
        {
            raw[o] = rgba[p];
            raw[o + 1] = rgba[p + 1];
            raw[o + 2] = rgba[p + 2];
            if (!opaque) raw[o + 3] = rgba[p + 3];
        }

        using var output = new MemoryStream();
        output.Write(Signature);
        // Bytes 10 to 12 stay zero: deflate compression, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;                       // bit depth
        header[9] = (byte)(opaque ? 2 : 6);  // truecolour, with or without alpha
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(raw, height, stride, channels));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static byte[] Compress(byte[] raw, int height, int stride, int bpp)
    {
        using var compressed = new MemoryStream();
        // The inner using must end before ToArray, because disposing the zlib stream flushes its
        // last block and checksum; leaveOpen keeps the memory stream readable afterwards.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var best = new byte[stride];
            var candidate = new byte[stride];
            for (int y = 0; y < height; y++)
            {
                var row = raw.AsSpan(y * stride, stride);
                var prior = y > 0 ? raw.AsSpan((y - 1) * stride, stride) : Span<byte>.Empty;
                int bestFilter = 0;
                long bestScore = long.MaxValue;
                for (int filter = 0; filter < 5; filter++)
                {
                    long score = ApplyFilter(filter, row, prior, candidate, bpp);
                    // A tie keeps the lower filter number. The winner is copied out because the
                    // next trial overwrites candidate.
                    if (score >= bestScore) continue;
                    bestScore = score;
                    bestFilter = filter;
                    candidate.CopyTo(best, 0);
                }
                zlib.WriteByte((byte)bestFilter);
                zlib.Write(best);
            }
        }
        return compressed.ToArray();
    }

    /// <summary>Filters one row and returns the usual "sum of absolute signed bytes" estimate of its cost.</summary>
    private static long ApplyFilter(int filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> prior, Span<byte> outRow, int bpp)
    {
        long score = 0;
        for (int i = 0; i < row.Length; i++)
        {
            // Neighbours are bpp bytes back, so red is predicted from red; those outside the
            // picture count as zero.
            int a = i >= bpp ? row[i - bpp] : 0;
            int b = prior.IsEmpty ? 0 : prior[i];
            int c = i >= bpp && !prior.IsEmpty ? prior[i - bpp] : 0;
            int predicted = filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            // The difference wraps modulo 256, which a decoder undoes by adding: 3 - 5 is stored
            // as 254 and scores 2.
            byte v = (byte)(row[i] - predicted);
            outRow[i] = v;
            score += v < 128 ? v : 256 - v;
        }
        return score;
    }

    private static int Paeth(int a, int b, int c)
    {
        // With a = 10, b = 20 and c = 12, p is 18 and the distances are 8, 2 and 6, so b wins.
        // Ties must go to a, then b, as decoders do the same.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute(typeBytes, data));
        output.Write(word);
    }
}
