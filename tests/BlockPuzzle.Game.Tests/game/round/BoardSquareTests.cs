/*
 * Calls the board squares' own methods on a play scene built by RoundDriver and checks their
 * picture, overlay, hint, break effect and effect on the target count. First picks a square by its
 * status, and EffectUnder looks for a break effect below the square's image. The host is stepped
 * where a result needs time, as with the effect's return to its pool and the overlay's fade. Each
 * test has its own driver, so a changed square does not carry over.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Tests.Scenes;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

/// <summary>What the board's squares show and count when the round flow calls them, on the play scene's own squares.</summary>
public sealed class BoardSquareTests : IDisposable
{
    // Numbered pictures, so each content kind shows a sprite of its own.
    private readonly RoundDriver driver = new(LevelDifficulty.Master, 7, assets: new NumberedTextures());

    /// <summary>
    /// Throws when no square has the status, so the tests rely on this level holding crystal, wood
    /// and empty squares.
    /// </summary>
    private Block First(BlockStatus status) => driver.Round.blockGrid.First(square => square.status == status);

    /// <summary>
    /// Matches the start of the name, so a spawned copy with something appended is still found;
    /// null means no such effect hangs under the image.
    /// </summary>
    private static GameObject? EffectUnder(Block square, string template)
    {
        var image = square.blockImage!.transform;
        for (var i = 0; i < image.childCount; i++)
            if (image.GetChild(i).name.StartsWith(template, StringComparison.Ordinal)) return image.GetChild(i).gameObject;
        return null;
    }

    [Theory]
    [InlineData(BlockStatus.Crystal, PooledNames.IceBreak)]
    [InlineData(BlockStatus.Wood, PooledNames.WoodBreak)]
    [InlineData(BlockStatus.Empty, PooledNames.WoodBreak)]
    public void A_cleared_square_breaks_by_its_content_and_the_effect_goes_back_after_two_real_seconds(BlockStatus content, string effect)
    {
        var square = First(content);
        // An empty square is first given a block picture, as if a shape had been placed on it, and
        // is then expected to break with the wood effect.
        if (content == BlockStatus.Empty) square.SetBlockImage(3, square.blockImage!.sprite);

        square.ClearBlock();
        var spawned = EffectUnder(square, effect);
        // Game time stands still from here, so the effect can go back only if its delay counts
        // real time. It must still be out at 1.9 seconds and be back at 2.1.
        driver.Host.Context.Time.timeScale = 0f;
        driver.Host.StepSeconds(1.9f);
        var stillOut = spawned is not null && driver.Host.Context.Pools.IsSpawned(spawned);
        driver.Host.StepSeconds(0.2f);
        driver.Host.Context.Time.timeScale = 1f;

        Assert.NotNull(spawned);
        Assert.True(stillOut);
        Assert.False(driver.Host.Context.Pools.IsSpawned(spawned!));
        Assert.Equal(BlockStatus.Empty, square.status);
        // Comes before the comparison because two missing sprites would also count as the same.
        Assert.NotNull(square.blockImage!.sprite);
        Assert.Same(BlockSpriteManager.Instance.emptySprite, square.blockImage.sprite);
    }

    [Theory]
    [InlineData(BlockStatus.Crystal, 1)]
    [InlineData(BlockStatus.Wood, 0)]
    [InlineData(BlockStatus.Empty, 0)]
    public void A_square_lowers_the_target_count_at_most_once(BlockStatus content, int lowered)
    {
        var square = First(content);
        var before = driver.Round.targetNum;

        square.ReduceTagerNumber(null);
        // The repeated call must change nothing: a crystal lowers the count by 1 in all, not by 2.
        square.ReduceTagerNumber(null);

        Assert.Equal(before - lowered, driver.Round.targetNum);
        Assert.False(square.isTarget);
    }

    [Fact]
    public void The_landing_flash_over_a_shown_overlay_fades_from_where_it_is_and_then_hides()
    {
        var square = First(BlockStatus.Empty);
        var overlay = square.filterImage!;
        square.OpenHighlight();
        // An alpha of 0.4 imitates an overlay that is partly faded. One frame after the flash the
        // alpha must lie between 0 and 0.4, so a fade that jumped back to full strength would
        // fail.
        overlay.color = new Color(overlay.color.r, overlay.color.g, overlay.color.b, 0.4f);

        square.PlaceBlockFx();
        driver.Host.Step();

        Assert.True(overlay.gameObject.activeSelf);
        Assert.InRange(overlay.color.a, 0f, 0.4f);
        Assert.False(square.placeEffect!.activeSelf);
        driver.Host.StepSeconds(0.6f);
        Assert.False(overlay.gameObject.activeSelf);
    }

    [Fact]
    public void A_previewed_square_goes_back_to_its_status_picture_and_a_clear_turns_its_hint_off()
    {
        var square = First(BlockStatus.Empty);
        square.SetHighlightImage(BlockColorControl.Instance.blockColor[0]);
        Assert.NotSame(BlockSpriteManager.Instance.emptySprite, square.blockImage!.sprite);
        // Set by hand so that the false after StopHighlighting shows that the call resets it.
        square.isFilled = true;
        Assert.Equal(0.5f, square.blockImage.color.a);

        square.StopHighlighting();
        Assert.Same(BlockSpriteManager.Instance.emptySprite, square.blockImage.sprite);
        Assert.Equal(Color.white, square.blockImage.color);
        Assert.False(square.isFilled);

        // Hint and overlay are both switched on first, so that finding them off is the work of the
        // clear. The hint images end at alpha 0, while the overlay's object is deactivated.
        square.OpenHintBlock();
        square.OpenHighlight();
        square.ClearBlock();
        Assert.Equal(0f, square.hintImage!.color.a);
        Assert.Equal(0f, square.hintFlowImage!.color.a);
        Assert.False(square.filterImage!.gameObject.activeSelf);
    }

    public void Dispose() => driver.Dispose();
}
