/*
 * Checks the clip length read from WAVE bytes, using generated files for the good cases and
 * damaged or foreign bytes for the rest, where the answer must be null.
 */
namespace BlockPuzzle.Engine.Tests.Audio;

public class WavHeaderTests
{
    [Theory]
    [InlineData(0.5f, 8000, false)]
    [InlineData(1.25f, 22050, false)]
    [InlineData(0.2f, 44100, true)]
    public void Length_comes_from_the_byte_rate_and_the_data_chunk(float seconds, int sampleRate, bool extraChunk)
    {
        var length = WavHeader.ReadLength(TestWave.Build(seconds, sampleRate, extraChunk));
        Assert.NotNull(length);
        // Compared to three decimals, because the length is computed back from whole bytes.
        Assert.Equal(seconds, length!.Value, 3);
    }

    /// <summary>
    /// The second entry has "WAVE" and "fmt " in the right places, so only its first tag is wrong;
    /// the third stops just before the format fields.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "empty", [] },
        { "not riff", "OggS0000WAVEfmt "u8.ToArray() },
        { "header only", TestWave.Build(1f)[..20] },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Data_that_is_not_a_whole_wave_header_has_no_length(string label, byte[] data)
    {
        Assert.True(WavHeader.ReadLength(data) is null, label);
    }
}
