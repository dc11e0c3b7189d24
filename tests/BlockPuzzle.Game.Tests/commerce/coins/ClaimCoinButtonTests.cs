/*
 * Checks how the free-coin chest follows TimerController. The look, meaning sprite and animator
 * flag, is picked from the countdown when the chest starts and changes later through RewardAnim,
 * while the button follows the timer's endCountDown notices. Chest builds the component with or
 * without its parts, and the host's clock is moved by hand to end a countdown.
 */
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Commerce.Coins;

public sealed class ClaimCoinButtonTests : IDisposable
{
    private readonly GameTestHost run = GameTestHost.WithStoreOnFiles();
    /// <summary>
    /// Two separate sprite objects let Assert.Same tell the looks apart; chestStatus holds the
    /// waiting one at 0 and the ready one at 1.
    /// </summary>
    private readonly Sprite waiting = new(new Texture("w", 8, 8), new Rect(0, 0, 8, 8), name: "waiting");
    private readonly Sprite ready = new(new Texture("r", 8, 8), new Rect(0, 0, 8, 8), name: "ready");

    public void Dispose() => run.Dispose();

    private TimerController Timer => TimerController.Instance;

    private ClaimCoinButton Chest(bool withChest = true, bool withButton = true)
    {
        var animator = new AnimatorController("chest");
        animator.AddParameter("change", AnimatorControllerParameterType.Bool);
        animator.defaultState = animator.AddState("Idle");
        return run.Place<ClaimCoinButton>("Chest", chest =>
        {
            // The parts are set in the placing callback, before the chest starts, because its
            // start already picks a sprite and sets the animator flag.
            if (withChest)
            {
                chest.chest = chest.gameObject.AddComponent<Image>();
                chest.chestTransform = chest.transform;
                chest.gameObject.AddComponent<Animator>().runtimeAnimatorController = animator;
            }
            chest.chestStatus = [waiting, ready];
            if (withButton) chest.claimCoinButton = chest.gameObject.AddComponent<Button>();
        });
    }

    private static bool Change(ClaimCoinButton chest) => chest.GetComponent<Animator>()!.GetBool("change");

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_chest_starts_in_the_look_of_the_countdown(bool runOut, bool readyLook)
    {
        // Touching the property creates the timer, so its countdown exists before it is ended and
        // before the chest looks at it.
        _ = Timer;
        if (runOut) Timer.ResetCountDownExtra();
        var chest = Chest();
        Assert.Same(readyLook ? ready : waiting, chest.chest!.sprite);
        Assert.Equal(readyLook, Change(chest));
        // The button keeps its laid-out state until the first notice.
        Assert.True(chest.claimCoinButton!.interactable);
    }

    [Fact]
    public void The_button_follows_the_end_notices_while_the_look_stays()
    {
        var chest = Chest();
        // Turned off by hand first, so that finding it on after the countdown proves the notice
        // did it.
        chest.claimCoinButton!.interactable = false;

        run.Clock.Advance(TimerController.MainLength);
        run.Host.Step();
        Assert.True(chest.claimCoinButton.interactable);
        Assert.Same(waiting, chest.chest!.sprite);

        Timer.ResetCountDown();
        // No frame is stepped after the reset: the notice reaches the button within the call.
        Assert.False(chest.claimCoinButton.interactable);
        chest.RewardAnim(true);
        Assert.Same(ready, chest.chest.sprite);
        Assert.True(Timer.stillCountDown);
    }

    [Fact]
    public void A_chest_without_its_parts_only_listens_and_changes_nothing()
    {
        var bare = Chest(withChest: false, withButton: false);
        Assert.Null(bare.chest);
        Timer.ResetCountDown();
        run.Clock.Advance(TimerController.MainLength);
        run.Host.Step();
        Assert.Null(bare.claimCoinButton);
    }

    [Fact]
    public void A_destroyed_chest_leaves_no_listener_on_the_timer()
    {
        // The delegate is null while nobody listens, which counts as 0. Others may listen already,
        // so the test compares with this number and not with zero.
        var before = Timer.endCountDown?.GetInvocationList().Length ?? 0;
        var chest = Chest();
        Assert.Equal(before + 1, Timer.endCountDown!.GetInvocationList().Length);
        EngineObject.Destroy(chest.gameObject);
        run.Host.Step();
        Assert.Equal(before, Timer.endCountDown?.GetInvocationList().Length ?? 0);
        // Sends one more notice with the chest gone, which must not throw.
        Timer.ResetCountDown();
    }
}
