using BlockPuzzle.Engine.Raylib;

namespace BlockPuzzle.Smoke.Tests;

public class MipmapChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(3, 1, 2)]
    [InlineData(96, 64, 7)]
    [InlineData(256, 256, 9)]
    public void The_chain_reaches_one_pixel_along_the_longer_side(int width, int height, int levels)
    {
        Assert.Equal(levels, MipmapChain.LevelCount(width, height));
        // Every level is stored: the buffer holds all of them, the shorter side staying at one pixel.
        var expected = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) expected += w * h * 4;
        Assert.Equal(expected, MipmapChain.Build(new byte[width * height * 4], width, height).Length);
    }

    [Fact]
    public void An_even_side_averages_each_pair_and_an_odd_one_keeps_its_middle()
    {
        // A 2x2 picture of red, green, blue and white pixels, then a 3x1 row of grey steps.
        byte[] square = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255];
        Assert.Equal(new byte[] { 128, 128, 128, 255 }, MipmapChain.Build(square, 2, 2)[16..]);

        byte[] row = [0, 0, 0, 0, 100, 100, 100, 100, 200, 200, 200, 200];
        Assert.Equal(new byte[] { 100, 100, 100, 100 }, MipmapChain.Build(row, 3, 1)[12..]);
    }

    [Fact]
    public void A_wide_picture_averages_each_two_by_two_block_of_its_own_rows()
    {
        // 4x2, one channel of interest: the left block is 0, 10 over 20, 30; the right 100, 110 over 120, 131.
        byte[] red = [0, 10, 100, 110, 20, 30, 120, 131];
        var rgba = red.SelectMany(r => new byte[] { r, 0, 0, 255 }).ToArray();

        var level = MipmapChain.Build(rgba, 4, 2)[32..40];

        Assert.Equal(new byte[] { 15, 0, 0, 255, 115, 0, 0, 255 }, level);
    }
}
