using System.Buffers.Binary;

namespace BlockPuzzle.Engine;

/// <summary>Reads the length of a RIFF/WAVE file from its header, without decoding the samples.</summary>
internal static class WavHeader
{
    /// <summary>Length in seconds, or null when the data is not a readable WAVE file.</summary>
    internal static float? ReadLength(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            return null;
        var byteRate = 0u;
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            var body = offset + 8;
            if (id.SequenceEqual("fmt "u8) && size >= 16 && body + 12 <= data.Length)
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(body + 8, 4));
            else if (id.SequenceEqual("data"u8))
                return byteRate == 0 ? null : size / (float)byteRate;
            // Chunks are padded to an even size.
            offset = (int)Math.Min(int.MaxValue, body + (long)size + (size & 1));
        }
        return null;
    }

    /// <summary>Reads the first bytes of a file and returns its length in seconds, or null.</summary>
    internal static float? ReadLength(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var buffer = new byte[Math.Min(stream.Length, 4096)];
            var read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            return ReadLength(buffer.AsSpan(0, read));
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
