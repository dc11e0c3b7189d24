/*
 * Checks when OnSpawnShape is posted and how the in-round buttons look in the play scene. The
 * refill tests listen on the event bus while the tray is rerolled, emptied or left partly full.
 * The button tests compare sprites and the shadow component once the scene has been set up or a
 * shape has been placed.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Scenes;
using BlockPuzzle.Game.Scenes.Screens;
using BlockPuzzle.Game.Tests.Scenes;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

/// <summary>The tray's refill announcement and the reroll button's look that follows the tray.</summary>
public class TrayRefillTests
{
    /// <summary>
    /// The two ways to a refill: the booster button, or a fill check that finds the slots empty.
    /// </summary>
    public enum Refill { Reroll, EmptyTray }

    [Theory]
    [InlineData(Refill.Reroll)]
    [InlineData(Refill.EmptyTray)]
    public void Each_refill_is_announced_once_after_every_slot_holds_its_new_shape(Refill refill)
    {
        using var driver = new RoundDriver();
        var before = Enumerable.Range(0, 3).Select(i => driver.Tray.ShapeIn(i)).ToList();
        var seen = new List<ShapeInfo?[]>();
        // The slots are copied when the event arrives, so a post that comes before the last shape
        // is in place leaves a null or an old shape in the copy.
        GameEventBus.AddListener(GameEventId.OnSpawnShape, _ => seen.Add(Enumerable.Range(0, 3).Select(i => driver.Tray.ShapeIn(i)).ToArray()));

        if (refill == Refill.Reroll)
        {
            driver.Click("RerollButton");
        }
        else
        {
            driver.Tray.RemoveShapesOnSpawner();
            driver.Host.Step();
            driver.Tray.CheckFillContainers();
        }
        driver.Host.StepSeconds(0.5f);

        var atEvent = Assert.Single(seen);
        for (var i = 0; i < 3; i++)
        {
            Assert.NotNull(atEvent[i]);
            Assert.NotSame(before[i], atEvent[i]);
        }
    }

    [Fact]
    public void A_check_that_leaves_shapes_in_the_tray_announces_nothing()
    {
        using var driver = new RoundDriver();
        var events = 0;
        GameEventBus.AddListener(GameEventId.OnSpawnShape, _ => events++);

        driver.DropOn(0, driver.FirstFit(0)!);
        driver.Host.StepSeconds(0.5f);

        Assert.Equal(0, events);
        // The slot stays empty while the other two still hold shapes, so a single gap does not
        // bring a refill.
        Assert.Null(driver.Tray.ShapeIn(0));
    }

    [Fact]
    public void The_reroll_button_shows_on_with_a_full_tray_and_off_once_a_shape_is_placed()
    {
        using var driver = new RoundDriver(assets: new NumberedTextures());
        var look = UIButton.Instance;
        var face = look.GetComponent<Image>()!;
        Assert.Same(look.btnRandomOn, face.sprite);
        Assert.Equal("booster_reroll", face.sprite!.name);

        driver.DropOn(0, driver.FirstFit(0)!);
        driver.Host.StepSeconds(0.5f);

        // One placement is enough: two shapes remain in the tray, but the button already shows its
        // off sprite.
        Assert.Same(look.btnRandomOff, face.sprite);
        Assert.Equal("booster_reroll_off", face.sprite!.name);
    }

    [Fact]
    public void The_in_round_buttons_carry_their_shadow_after_the_first_tray()
    {
        using var host = new GameTestHost();
        PlayContext.Difficulty = LevelDifficulty.Easy;
        PlayContext.LevelId = 1;
        host.Context.Scenes.LoadScene(MainSceneBuilder.Name);
        // The shadow is looked up after this half second, by when the first tray has been dealt.
        host.StepSeconds(0.5f);

        var pause = host.Context.Scenes.FindActiveByName("PauseButton")!;
        var shadow = pause.GetComponent<Shadow>();
        Assert.NotNull(shadow);
        Assert.Equal(ButtonShadow.ShadowDistance, shadow.effectDistance);
    }
}
