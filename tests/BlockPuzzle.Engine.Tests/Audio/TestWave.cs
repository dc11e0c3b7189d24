/*
 * Assembles a RIFF/WAVE file in memory so that header tests have input of a known length without
 * files on disk. The header fields go at fixed offsets, then an optional extra chunk, then the
 * data chunk, whose samples stay zero because nothing writes them.
 */
using System.Buffers.Binary;

namespace BlockPuzzle.Engine.Tests.Audio;

/// <summary>Builds small 16-bit mono WAVE files for the audio tests.</summary>
internal static class TestWave
{
    public static byte[] Build(float seconds, int sampleRate = 8000, bool extraChunk = false)
    {
        // The cast drops a partial sample before doubling, so the size is a whole number of
        // two-byte samples: 0.5 s at 8000 Hz gives 4000 samples, 8000 bytes.
        var dataBytes = (int)(seconds * sampleRate) * 2;
        // The chunk declares 3 bytes but takes 4, since RIFF pads odd chunks to an even length. A
        // reader that skips only the declared size lands one byte before "data".
        var extra = extraChunk ? new byte[] { (byte)'L', (byte)'I', (byte)'S', (byte)'T', 3, 0, 0, 0, 1, 2, 3, 0 } : [];
        var bytes = new byte[44 + extra.Length + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the eight bytes of its own tag and size field.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        extra.CopyTo(span[36..]);
        // The data chunk starts at 36, or at 48 behind the 12-byte extra chunk.
        var data = span[(36 + extra.Length)..];
        "data"u8.CopyTo(data);
        BinaryPrimitives.WriteInt32LittleEndian(data[4..], dataBytes);
        return bytes;
    }
}
