/*
 * Checks when delayed actions run, and what cancels them, by logging each action's name with the
 * frame it ran in. The requests go to the shared DelayFunctionHelper.Instance, while the clock is
 * the stage's, at 60 frames to a game second.
 */
using System.Numerics;
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Effects;

public sealed class DelayFunctionHelperTests : EffectTests
{
    private readonly List<string> runs = new();

    private Action Record(string name) => () => runs.Add($"{name}@{stage.Context.Time.frameCount}");

    [Fact]
    public void Each_request_waits_its_own_game_time_and_runs_once_on_a_later_frame()
    {
        var helper = DelayFunctionHelper.Instance;
        helper.DelayFunction(0f, Record("now"));
        helper.DelayFunction(0.1f, Record("tenth"));
        // A null action is accepted and waits like the others; the routine count of 0 at the end
        // shows that its wait finished too.
        helper.DelayFunction(0.05f, null);
        Assert.Empty(runs);
        stage.Step(10);
        helper.DelayFunction(0f, Record("later"));
        stage.Step(30);
        Assert.Equal(["now@1", "tenth@6", "later@11"], runs);
        Assert.Equal(0, stage.Context.RunningRoutineCount);
    }

    [Fact]
    public void Waits_stand_still_while_the_game_speed_is_zero()
    {
        DelayFunctionHelper.Instance.DelayFunction(0.1f, Record("wait"));
        // The 60 frames at speed zero add nothing to the wait, so the 0.1 s still needs 6 frames
        // afterwards and ends at frame 66.
        stage.Context.Time.timeScale = 0f;
        stage.Step(60);
        Assert.Empty(runs);
        stage.Context.Time.timeScale = 1f;
        stage.Step(6);
        Assert.Equal(["wait@66"], runs);
    }

    // Stop, disabling the helper and deactivating its object drop every pending request for good.
    [Theory]
    [InlineData("stop")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    public void Switching_the_helper_off_drops_every_pending_request_and_later_ones_run(string how)
    {
        var helper = DelayFunctionHelper.Instance;
        helper.DelayFunction(0.1f, Record("mine"));
        helper.DelayFunction(0.2f, Record("theirs"));
        stage.Step(2);
        switch (how)
        {
            case "stop": helper.Stop(); break;
            case "disable": helper.enabled = false; helper.enabled = true; break;
            default: helper.gameObject.SetActive(false); helper.gameObject.SetActive(true); break;
        }
        // Asked for after frame 2, this runs at frame 3; the 30 frames also cover frames 6 and 12,
        // where the dropped requests would have run.
        helper.DelayFunction(0f, Record("after"));
        stage.Step(30);
        Assert.Equal(["after@3"], runs);
    }
}
