/*
 * Checks how the gold chest and eraser tutorials store their progress, and how the finger pointers
 * that go with them are shown, hidden and reused. Each test builds a `Run`, which starts a fresh
 * host, writes stored settings when the test supplies some, then creates the data controller and
 * loads a small scene. The tests then call the controller directly and compare callbacks and
 * stored stages. The stage numbers live in the settings store, so a test can set one there between
 * two calls and the next check reads it.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Scenes.Tutorials;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Tutorials;

/// <summary>The chest and eraser tutorials' stored stages and their finger pointers.</summary>
public class FingerTutorialTests
{
    private sealed class Run : IDisposable
    {
        /// <summary>
        /// The order matters: the host's context is made current first, `stored` writes its values
        /// next, and the controller and the scene come last, so they start with those values
        /// already in place. With `stored` left null the run starts from an untouched store.
        /// </summary>
        public Run(Action<BlockPuzzle.Engine.Storage.IKeyValueStore>? stored = null)
        {
            Host = new GameTestHost();
            Host.Context.MakeCurrent();
            stored?.Invoke(Settings);
            Host.Context.Scenes.AddToBuild("Scene", _ =>
            {
                new GameObject("Canvas", ui: true).AddComponent<Canvas>();
                new GameObject("SetUp").AddComponent<SetUpDataTutorial>();
            });
            Data = new GameObject(Host.Context, "Data").AddComponent<DataTutorialController>();
            Host.Context.Scenes.LoadScene("Scene");
            Host.Step(2);
        }

        public GameTestHost Host { get; }
        public DataTutorialController Data { get; }
        public BlockPuzzle.Engine.Storage.IKeyValueStore Settings => StoredSettings.Plain(Host.Context);

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    // countTimeGoldChest, checks in the run -> times shown, stage stored
    [InlineData(0, 1, 1, 2)]
    [InlineData(0, 3, 1, 2)]
    [InlineData(2, 2, 2, 3)]
    [InlineData(2, 4, 2, 3)]
    public void The_gold_chest_shows_at_its_first_check_and_a_second_time_only_with_a_count_of_two(int count, int checks, int shown, int stage)
    {
        // The stored stage ends one above the number of showings. With a count of 0, three checks
        // show it once and leave 2; with a count of 2, four checks show it twice and leave 3.
        using var run = new Run();
        run.Data.countTimeGoldChest = count;
        var times = 0;
        for (var i = 0; i < checks; i++) run.Data.DataGoldChestTutorial(() => times++);
        Assert.Equal((shown, stage), (times, run.Settings.GetInt(DataTutorialController.GoldChestKey)));
    }

    [Theory]
    // stage when the run checks -> stage after two checks, shown
    [InlineData(1, 2, true)]
    [InlineData(2, 3, false)]
    [InlineData(4, 5, false)]
    [InlineData(7, 7, false)]
    public void The_eraser_hand_acts_on_the_first_check_of_a_run_only(int stage, int after, bool shows)
    {
        using var run = new Run();
        Assert.Equal(1, run.Settings.GetInt(DataTutorialController.EraserKey));
        // Setup has already stored stage 1, so the row's stage is written over it before the first
        // check. Two checks move the stage by one at most: 1 becomes 2 and shows the hand, 2
        // becomes 3 without showing it, and 7 stays 7.
        run.Settings.SetInt(DataTutorialController.EraserKey, stage);
        var shown = false;
        run.Data.DataTutorialEraserHand(() => shown = true);
        run.Data.DataTutorialEraserHand(() => shown = true);
        Assert.Equal((after, shows), (run.Settings.GetInt(DataTutorialController.EraserKey), shown));
    }

    [Fact]
    public void A_completed_chest_is_never_armed_or_shown_again_and_a_text_that_is_no_truth_word_reads_as_not_complete()
    {
        // Stage 2 is stored beside the completion word so that the test can see two things: the
        // callback stays silent, and setup leaves the stage at 2. The block disposes this run
        // before the next one is built.
        using (var done = new Run(settings => { settings.SetString(DataTutorialController.CompleteChestKey, "true"); settings.SetInt(DataTutorialController.GoldChestKey, 2); }))
        {
            var shown = false;
            done.Data.DataGoldChestTutorial(() => shown = true);
            Assert.False(shown);
            Assert.Equal(2, done.Settings.GetInt(DataTutorialController.GoldChestKey));
        }
        using var garbled = new Run(settings => settings.SetString(DataTutorialController.CompleteChestKey, "yes"));
        Assert.False(garbled.Data.completeChest);
    }

    [Fact]
    public void Completing_hides_only_that_tutorials_fingers_and_a_hidden_finger_is_reused_for_any_kind()
    {
        using var run = new Run();
        var fingers = new GameObject(run.Host.Context, "Fingers").AddComponent<TutorialFingerController>();
        // The controller makes its fingers from this template, so it has to be registered before
        // the first `CheckActiveFingers` call.
        fingers.tutorialHand = run.Host.Context.Templates.Register("Finger", root => root.AddComponent<TutorialFinger>());
        var chest = new GameObject("Chest", ui: true).transform;
        var eraser = new GameObject("Eraser", ui: true).transform;
        fingers.CheckActiveFingers(chest, TutorialFingerType.CHEST_TUTORIAL);
        fingers.CheckActiveFingers(eraser, TutorialFingerType.ERASER_TUTORIAL);
        Assert.Equal(2, fingers.tutorialFingers.Count);
        Assert.Equal(chest, fingers.tutorialFingers[0].transform.parent);

        // Completion reaches the fingers through the data controller, with no call from the test
        // to the finger controller. Index 0 is the chest's finger and index 1 the eraser's, in the
        // order they were requested.
        run.Data.CompleteChest();
        Assert.False(fingers.tutorialFingers[0].gameObject.activeSelf);
        Assert.True(fingers.tutorialFingers[1].gameObject.activeSelf);
        Assert.Equal("true", run.Settings.GetString(DataTutorialController.CompleteChestKey));

        // The inactive chest finger is taken for an eraser request, so the list stays at 2 and
        // entry 0 changes its type.
        fingers.CheckActiveFingers(chest, TutorialFingerType.ERASER_TUTORIAL);
        Assert.Equal(2, fingers.tutorialFingers.Count);
        Assert.Equal(TutorialFingerType.ERASER_TUTORIAL, fingers.tutorialFingers[0]._fingerData.type);

        // A finger whose object is gone leaves the list when fingers are hidden.
        EngineObject.Destroy(fingers.tutorialFingers[0].gameObject);
        run.Host.Step();
        fingers.HideAllTutorialFinger();
        // The destroyed entry is dropped, which takes the count from 2 to 1, and the surviving
        // finger, formerly at index 1, is now at index 0 and hidden.
        Assert.Single(fingers.tutorialFingers);
        Assert.False(fingers.tutorialFingers[0].gameObject.activeSelf);
    }
}
