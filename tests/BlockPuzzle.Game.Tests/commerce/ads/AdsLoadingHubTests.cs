/*
 * Checks the loading popup that counts up to a full percentage before an advert and then runs a
 * continuation. Build makes the popup on a canvas with three test pictures, and a test opens it
 * and steps the host through opening, counting and closing. The continuation runs before the
 * closing motion ends, so it is checked separately from the final reset.
 */
using BlockPuzzle.Game.Ui.Kit;
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Commerce.Ads;

public class AdsLoadingHubTests
{
    [Fact]
    public void The_continuation_runs_once_right_after_the_count_and_the_popup_ends_reset()
    {
        using var host = new GameTestHost();
        var hub = Build(host);
        var runs = 0;
        var seenWhileOpen = new List<string>();

        hub.Open(() =>
        {
            runs++;
            // The closing motion is still playing when the continuation runs.
            seenWhileOpen.Add(hub.gameObject.activeSelf ? "open" : "closed");
        });
        // At 1.5 seconds the count is under way and the continuation must not have run. By 2.6
        // seconds it must have, and by 3.2 the popup must be closed and reset.
        host.StepSeconds(0.5f + 1f);
        Assert.Equal(0, runs);
        var halfway = hub.percentTxt!.text;
        host.StepSeconds(1.1f);

        Assert.Equal(1, runs);
        Assert.Equal(["open"], seenWhileOpen);
        Assert.NotEqual("0%", halfway);
        Assert.EndsWith("%", halfway);
        host.StepSeconds(0.6f);

        Assert.Equal(1, runs);
        Assert.False(hub.gameObject.activeSelf);
        Assert.Equal("0%", hub.percentTxt.text);
        Assert.Equal(0f, hub.amountFx!.fillAmount);
    }

    [Fact]
    public void A_second_cycle_counts_again_from_zero_with_the_one_picture_there_is()
    {
        using var host = new GameTestHost();
        var hub = Build(host);
        var only = hub.sprites[0];
        // With one picture left, the choice of background has to cope with having nothing else to
        // change to on the second cycle.
        hub.sprites.RemoveRange(1, hub.sprites.Count - 1);
        var runs = 0;

        for (var cycle = 0; cycle < 2; cycle++)
        {
            hub.Open(() => runs++);
            host.StepSeconds(0.6f);
            Assert.Same(only, hub.bg!.sprite);
            // Checked early in each cycle: a bar still full from the cycle before would fail here.
            Assert.True(hub.amountFx!.fillAmount < 0.2f);
            host.StepSeconds(2.6f);
        }

        Assert.Equal(2, runs);
        Assert.False(hub.gameObject.activeSelf);
    }

    [Fact]
    public void A_popup_destroyed_while_counting_runs_no_continuation()
    {
        using var host = new GameTestHost();
        var hub = Build(host);
        var runs = 0;
        hub.Open(() => runs++);
        host.StepSeconds(1f);

        EngineObject.Destroy(hub.gameObject);
        // Goes well past the moment at which the count would have ended, so a callback that
        // outlived the popup would be caught.
        host.StepSeconds(3f);

        Assert.Equal(0, runs);
    }

    private static AdsLoadingHub Build(GameTestHost host)
    {
        host.Context.MakeCurrent();
        var canvas = new GameObject(host.Context, "Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var hub = AdsLoadingHubTemplate.Build(canvas.transform, new UiKit(host.Context));
        // Replaces the template's pictures with known ones, so a test can compare the background
        // by reference.
        hub.sprites = [Picture("sunny"), Picture("sea"), Picture("stars")];
        return hub;
    }

    private static Sprite Picture(string name) => Sprite.Whole(new Texture(name, 4, 4), name: name);
}
