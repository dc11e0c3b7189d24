using BlockPuzzle.Engine.Raylib;

namespace BlockPuzzle.Smoke.Tests;

public class PngSizeTests
{
    private static byte[] Header(int width, int height, string chunk = "IHDR")
    {
        var head = new byte[24];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(head, 0);
        head[11] = 13;
        System.Text.Encoding.ASCII.GetBytes(chunk).CopyTo(head, 12);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(20), height);
        return head;
    }

    public static TheoryData<byte[], (int, int)?> Headers => new()
    {
        { Header(540, 960), (540, 960) },
        { Header(4, 4), (4, 4) },
        { Header(0, 960), null },
        { Header(-1, 5), null },
        { Header(96, 64, "IDAT"), null },
        { Header(96, 64)[..20], null },
        { "GIF89a but longer than a PNG header"u8.ToArray(), null },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void The_size_comes_from_a_well_formed_header_only(byte[] head, (int, int)? size)
    {
        Assert.Equal(size, PngSize.Parse(head));
    }

    [Fact]
    public void A_shipped_picture_declares_the_size_it_decodes_to()
    {
        var assets = BlockPuzzle.Desktop.AppFolders.FindAssets(AppContext.BaseDirectory);
        Assert.NotNull(assets);
        // The 4x4 white square every plain panel is drawn with.
        Assert.Equal((4, 4), PngSize.Read(Path.Combine(assets, "sprites", "white.png")));
        Assert.Null(PngSize.Read(Path.Combine(assets, "no such picture.png")));
    }
}
