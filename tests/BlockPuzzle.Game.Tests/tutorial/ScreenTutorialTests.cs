/*
 * Runs the shop, leaderboard and profile tutorials from the end screen, in the full game flow.
 * `LoseFirstRound` goes from the main menu into a round, ends it and waits until the end screen is
 * up, and each test carries on from there. The tests share state through singletons such as
 * `DBController.Instance` and `TutorialController.Instance`, which belong to the flow just
 * started, so they are read after it. Positions are compared in window coordinates, because the
 * button and its copy are drawn by different canvases.
 */
using System.Numerics;
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Tests.Ui.Screens;
using Project.Game;
using Tutorial;

namespace BlockPuzzle.Game.Tests.Tutorials;

/// <summary>The screen tutorials as the end screen starts them: a copy of the button above the cover, the tap, the ending.</summary>
[Collection("screens")]
public class ScreenTutorialTests
{
    /// <summary>
    /// The caller owns the returned flow and must dispose it. The database flag is set between the
    /// two scene starts: the store exists once the menu has run, and the play scene then loads with
    /// the flag in place. The last wait covers the end screen's entrance and the start of its
    /// tutorial.
    /// </summary>
    private static GameTestHost LoseFirstRound()
    {
        var flow = GameTestHost.Flow(ads: new NoScreenAds());
        flow.Start("Main Menu");
        DBController.Instance.TUTORIAL_PROP_ACTIVE = true;
        flow.Start(GameTestHost.PlayScene);
        flow.Host.StepSeconds(0.5f);
        GamePlay.Instance.OnGameOver();
        flow.Host.StepSeconds(4f);
        return flow;
    }

    [Fact]
    public void The_first_lost_round_shows_the_shop_button_once_with_its_tutorial_and_a_tap_opens_the_shop_and_ends_it()
    {
        using var flow = LoseFirstRound();
        var store = DBController.Instance;
        Assert.Equal(1, store.PLAY_TIME_NUM);
        Assert.True(store.LoadDataByKey<bool>(StoredKeys.TUTORIAL_SHOP_ACTIVE));
        var controller = TutorialController.Instance;
        var tutorial = flow.Context.Scenes.FindObjectOfType<ShopTutorial>()!;
        var copy = tutorial.targetCopy!;
        var button = flow.Context.Scenes.FindActiveByName("ShopButton")!;
        Assert.True(controller.coverHub!.activeSelf);
        Assert.Equal(controller.container, copy.transform.parent);
        Assert.Equal(Vector3.One, copy.transform.localScale);
        // The copy shows where the real button shows, though the two are drawn by different canvases.
        Assert.True(Vector2.Distance(Screen(button.transform), Screen(copy.transform)) < 2f);
        Assert.True(tutorial.directHand!.gameObject.activeSelf);

        // The click lands on the copy, which lies above the cover, and must still open the real
        // button's shop.
        flow.Host.Pointer.Click(Screen(copy.transform));
        flow.Host.Step();
        Assert.True(GlobalCanvasManager.Instance.shopGem!.gameObject.activeSelf);
        flow.Host.StepSeconds(1f);
        Assert.False(controller.coverHub.activeSelf);
        // The object's truth value is tested, not its reference: the variable still holds the
        // copy, but a destroyed engine object reads as false.
        Assert.False(copy);
        Assert.False(tutorial.directHand.gameObject.activeSelf);
    }

    [Fact]
    public void A_second_start_of_a_used_tutorial_does_nothing()
    {
        using var flow = LoseFirstRound();
        var tutorial = flow.Context.Scenes.FindObjectOfType<ShopTutorial>()!;
        var step = tutorial.currentStep;
        // Moves the list past its current step. The start that follows finds nothing to run, so it
        // writes a log line and leaves the step count where this call put it.
        tutorial.DoNext();
        tutorial.DoTutorial();
        Assert.Equal(step + 1, tutorial.currentStep);
        Assert.True(flow.Host.LogRecorder.Contains("has no step"));
    }

    [Fact]
    public void The_leaderboard_tutorial_starts_the_profile_tutorial_once_when_the_leaderboard_closes()
    {
        using var flow = LoseFirstRound();
        var store = DBController.Instance;
        // Clears the flag so that the first event below has to set it again, both on the property
        // and under its stored key.
        store.TUTORIAL_USER_PROFILE_ACTIVE = false;
        var leaderboard = flow.Context.Scenes.FindObjectOfType<LeaderBoardTutorial>()!;
        var profile = flow.Context.Scenes.FindObjectOfType<UserProfileTutorial>()!;
        // Points the profile tutorial's first step at the end screen's user button, the object
        // that step works on.
        profile.allEvents[0].obj = flow.Context.Scenes.FindObjectOfType<EndScreenEffect>()!.userBtn!.gameObject;
        flow.Host.Context.MakeCurrent();
        // The leaderboard tutorial's hiding is run to its end before the event is raised, as it
        // would be when a player closes the leaderboard.
        leaderboard.StartCoroutine(leaderboard.HideTutorial());
        flow.Host.StepSeconds(1f);

        GameEventBus.Raise(GameEventId.RunAnotherTutorial);
        Assert.True(store.TUTORIAL_USER_PROFILE_ACTIVE);
        Assert.True(store.LoadDataByKey<bool>(StoredKeys.TUTORIAL_USER_PROFILE_ACTIVE));
        Assert.Equal(1, profile.currentStep);
        // A later close of the leaderboard leaves the used profile tutorial alone.
        GameEventBus.Raise(GameEventId.RunAnotherTutorial);
        Assert.Equal(1, profile.currentStep);
    }

    // Where a node shows in the window, whichever canvas draws it.
    private static Vector2 Screen(Transform node)
    {
        var canvas = node.gameObject.GetComponentInParent<Canvas>()!.rootCanvas;
        // The render mode is taken from the root canvas, since a nested canvas follows its root. A
        // camera is passed just for the camera mode; in the other modes the node's position is
        // converted without one.
        var camera = canvas.renderMode == RenderMode.ScreenSpaceCamera ? canvas.worldCamera : null;
        return RectTransformUtility.WorldToScreenPoint(camera, node.position);
    }
}
