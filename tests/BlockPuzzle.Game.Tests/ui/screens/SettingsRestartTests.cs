/*
 * Checks that settings outlive a restart, that the canvas scaling follows the window's shape, and
 * that the click sound keeps one pending action. The restart test plays two runs over the same
 * stores and folder, changing values in the first and reading them in the second. The scaling
 * tests check the bare calculation first and then the component that applies it frame by frame.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Storage;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Screens;

[Collection("screens")]
public class SettingsRestartTests
{
    [Fact]
    public void Switches_and_buttons_flipped_in_one_run_hold_at_the_next_start()
    {
        var stores = new Dictionary<string, IKeyValueStore>();
        var folder = Directory.CreateTempSubdirectory("blockpuzzle-restart-").FullName;
        try
        {
            RunTwice(stores, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Returns only once both hosts are disposed, so the caller can delete the folder afterwards.
    /// </summary>
    private static void RunTwice(Dictionary<string, IKeyValueStore> stores, string folder)
    {
        using (var first = GameTestHost.Flow(stores, dataFolder: folder))
        {
            first.Start("Main Menu");
            GlobalCanvasManager.Instance.OpenSetting();
            first.Host.StepSeconds(0.6f);
            first.Click("Vibration Switch");
            first.Click("Notifications Switch");
            GlobalCanvasManager.Instance.setting!.Close();
            first.Host.StepSeconds(0.5f);
            // Sound is switched off from the menu's button and the other two from the popup, so
            // both ways of storing a setting are covered.
            first.Click("SoundButton");
            Assert.True(DBController.Instance.MUTE);
        }
        // The first host is disposed by now; only the stores and the folder are handed on to the
        // second run.
        GameTestHost.ResetRun();
        using var second = GameTestHost.Flow(stores, dataFolder: folder);
        second.Start("Main Menu");
        var settings = DBController.Instance.GAME_SETTING;
        Assert.False(settings.vibration);
        Assert.False(DBController.Instance.VIBRATION);
        Assert.False(settings.notif);
        Assert.True(DBController.Instance.MUTE);
        Assert.True(AudioController.Instance.Mute);
    }

    /// <summary>
    /// The ratio is width over height in percent, rounded to a whole number with halves going to
    /// the even one: 1530 by 2000 is 76.5 and gives 76, 1550 by 2000 is 77.5 and gives 78. The
    /// match is 1 from 60 to 76 inclusive and 0.5 outside, so 1210 by 2000 (60.5, rounded to 60)
    /// fits the height and 1540 by 2000 (77) does not.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 56f, 0.5f)]
    [InlineData(1200f, 2000f, 60f, 1f)]
    [InlineData(1536f, 2048f, 75f, 1f)]
    [InlineData(1520f, 2000f, 76f, 1f)]
    [InlineData(1000f, 1300f, 77f, 0.5f)]
    [InlineData(1920f, 1080f, 178f, 0.5f)]
    [InlineData(1200f, 1920f, 62f, 1f)]
    [InlineData(1530f, 2000f, 76f, 1f)]
    [InlineData(1550f, 2000f, 78f, 0.5f)]
    [InlineData(1210f, 2000f, 60f, 1f)]
    [InlineData(1180f, 2000f, 59f, 0.5f)]
    [InlineData(1540f, 2000f, 77f, 0.5f)]
    public void Tablet_shaped_windows_fit_the_height(float width, float height, float ratio, float match)
    {
        Assert.Equal(match, UICanvasForTablet.MatchFor(width, height, out var measured));
        Assert.Equal(ratio, measured);
    }

    [Fact]
    public void A_resized_window_is_fitted_again_to_its_new_shape()
    {
        using var host = new GameTestHost(screenSize: new System.Numerics.Vector2(1080f, 1920f));
        var go = new GameObject(host.Context, "Canvas", ui: true);
        var fit = go.AddComponent<UICanvasForTablet>();
        fit.canvasScaler = go.AddComponent<CanvasScaler>();
        host.Step();
        Assert.Equal(0.5f, fit.canvasScaler.matchWidthOrHeight);
        // The ratio goes from 56 to 75, into the tablet range, and one frame must be enough for
        // the component to notice.
        host.Context.ScreenSize = new System.Numerics.Vector2(1536f, 2048f);
        host.Step();
        Assert.Equal(1f, fit.canvasScaler.matchWidthOrHeight);
    }

    [Fact]
    public void The_click_slot_runs_only_the_last_action_once_after_the_click()
    {
        using var flow = GameTestHost.Flow();
        flow.Start("Main Menu");
        var runs = new List<string>();
        var audio = AudioController.Instance;
        audio.PlaySound(SoundName.ClickButton).OnComplete(() => runs.Add("first"));
        // The second OnComplete takes the place of the first, and neither may run before time is
        // stepped.
        audio.PlaySound(SoundName.ClickButton).OnComplete(() => runs.Add("second"));
        Assert.Empty(runs);
        flow.Host.StepSeconds(2f);
        Assert.Equal(["second"], runs);
    }
}
