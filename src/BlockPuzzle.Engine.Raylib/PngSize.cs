using System.Buffers.Binary;

namespace BlockPuzzle.Engine.Raylib;

/// <summary>The width and height a PNG file declares in its header, read without decoding it.</summary>
public static class PngSize
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static ReadOnlySpan<byte> HeaderChunk => "IHDR"u8;
    private const int HeaderLength = 24;

    /// <summary>The declared size, or null when the file cannot be read or is not a PNG with a sane size.</summary>
    public static (int width, int height)? Read(string path)
    {
        Span<byte> head = stackalloc byte[HeaderLength];
        try
        {
            using var file = File.OpenRead(path);
            if (file.ReadAtLeast(head, HeaderLength, throwOnEndOfStream: false) < HeaderLength) return null;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        return Parse(head);
    }

    /// <summary>The size declared by the first bytes of a PNG file, or null when they are not a PNG header.</summary>
    public static (int width, int height)? Parse(ReadOnlySpan<byte> head)
    {
        if (head.Length < HeaderLength || !head[..8].SequenceEqual(Signature) || !head.Slice(12, 4).SequenceEqual(HeaderChunk)) return null;
        var width = BinaryPrimitives.ReadInt32BigEndian(head.Slice(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(head.Slice(20, 4));
        return width > 0 && height > 0 ? (width, height) : null;
    }
}
