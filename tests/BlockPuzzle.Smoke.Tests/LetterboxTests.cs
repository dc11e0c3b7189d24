using System.Numerics;
using BlockPuzzle.Engine.Raylib;

namespace BlockPuzzle.Smoke.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(800, 600, 231, 0, 338, 600)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_viewport_is_the_largest_centred_portrait_rectangle(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));
    }

    [Theory]
    [InlineData(231, 600, 0, 0)]
    [InlineData(231, 0, 0, 600)]
    [InlineData(400, 100, 169, 500)]
    [InlineData(100, 700, -131, -100)]
    public void Window_points_map_to_game_pixels_from_the_bottom_left_even_outside(float wx, float wy, float gx, float gy)
    {
        var box = Letterbox.Fit(800, 600);

        Assert.Equal(new Vector2(gx, gy), box.ToGameScreen(new Vector2(wx, wy)));
    }
}
