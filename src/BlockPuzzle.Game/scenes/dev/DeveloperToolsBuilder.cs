using Orv.UnitTest;

namespace BlockPuzzle.Game.Scenes.Dev;

/// <summary>
/// The developers' tools a player never sees: the hidden switch with its code field (kept for the
/// whole run), the two tap targets on the menu's mark, the menu's row of developer buttons and the
/// shared canvas's test-suite and remote-values buttons. The buttons show only in developer mode.
/// </summary>
public static class DeveloperToolsBuilder
{
    /// <summary>Over the screens and popups, under the app-open notice.</summary>
    public const int SwitchSortingOrder = 28000;

    public const float CodeFieldY = 810f;

    /// <summary>The hidden switch, placed once, before any other service wakes, so every component that starts finds the log switch set.</summary>
    public static ReleaseCheatTool Ensure(EngineContext context)
    {
        if (ReleaseCheatTool.Instance is { } running && EngineObject.IsAlive(running)) return running;
        var settings = DeveloperSettings.Load(context);
        var ui = new UiKit(context);
        var root = ui.Canvas("ReleaseCheatTool", SwitchSortingOrder);
        root.gameObject.SetActive(false);
        var field = ui.TextField(root, "InputCode", UiText.Raw(""), Centre(540f, CodeFieldY, 760f, 120f));
        field.characterLimit = DeveloperSettings.CodeLength + 8;
        var tool = root.gameObject.AddComponent<ReleaseCheatTool>();
        tool.DontDestroyOnLoadSetting = true;
        tool.inputCode = field;
        tool.unlockSequence = settings.unlockSequence;
        tool.accessCode = settings.accessCode;
        root.gameObject.SetActive(true);
        EngineObject.DontDestroyOnLoad(root.gameObject);
        return tool;
    }

    /// <summary>Two clear halves over the menu's mark: the left one taps 0, the right one 1.</summary>
    public static void TapTargets(UiKit ui, Transform root, float cx, float cy, float side)
    {
        for (var id = 0; id < 2; id++)
        {
            var target = id;
            var half = ui.Box(root, $"CheatTap{id}", null, Color.clear, Centre(cx - side / 4f + id * side / 2f, cy, side / 2f, side));
            ui.Clickable(half, () => ReleaseCheatTool.Instance?.OnEnabledCheatClick(target));
        }
    }

    /// <summary>The menu's developer buttons in a row across the screen at <paramref name="y"/>; <paramref name="bg"/> is the picture the load test replaces.</summary>
    public static void MenuButtons(Transform root, UiKit ui, float y, Image bg)
    {
        var row = ui.Area(root, "CheatButtons", Centre(540f, y, 1080f, 100f));
        var status = row.gameObject.AddComponent<CheatStatus>();
        row.gameObject.AddComponent<HalvardTest>();
        var coins = row.gameObject.AddComponent<CheatCoinButton>();
        var suite = row.gameObject.AddComponent<TestSuilt>();
        var test = row.gameObject.AddComponent<Test>();
        test.bg = bg;
        // The sound test starts with the win jingle; a read music file replaces it.
        var jingle = Path.Combine(Path.GetFullPath(ui.Context.Resources.AssetsRoot), "sounds", "win.wav");
        if (File.Exists(jingle)) test.clip = ui.Context.Audio.LoadClip(jingle, streamed: false);
        (string Caption, Action Press)[] buttons =
        [
            ("+1,000,000", coins.OnClickButton),
            ("Test run", suite.OpenTestsuit),
            ("Sound", test.PlayAudioTestCase),
            ("Picture", test.LoadSpriteTestCase),
            ("Music", test.ReadAudioTestCase),
        ];
        const float width = 200f, gap = 12f;
        var left = 540f - (buttons.Length * width + (buttons.Length - 1) * gap) / 2f;
        for (var i = 0; i < buttons.Length; i++)
        {
            // Each button with its shadow in a holder of its own, so hiding the holder hides both.
            var holder = ui.Area(row, $"Cheat{i}", Centre(left + i * (width + gap) + width / 2f, 50f, width, 100f));
            ui.Button(holder, "Button", ButtonFace.Purple, UiText.Raw(buttons[i].Caption), Centre(width / 2f, 50f, width, 90f), buttons[i].Press, fontSize: 30);
            status.cheatBtn.Add(holder.gameObject);
        }
    }

    /// <summary>The shared canvas's corner: the mediation test suite and the remote values.</summary>
    public static void CanvasButtons(Transform root, UiKit ui)
    {
        var corner = ui.Area(root, "DeveloperCanvas", Centre(930f, 500f, 260f, 220f));
        corner.gameObject.SetActive(false);
        var canvas = corner.gameObject.AddComponent<GlobalCanvas>();
        canvas.DontDestroyOnLoadSetting = false;
        var test = ui.Area(corner, "TestSuite", Centre(130f, 50f, 260f, 100f));
        ui.Button(test, "Button", ButtonFace.Purple, UiText.Raw("Test suite"), Centre(130f, 50f, 240f, 90f), canvas.OpenTestSuit, fontSize: 30);
        var remote = ui.Area(corner, "RemoteValues", Centre(130f, 160f, 260f, 100f));
        ui.Button(remote, "Button", ButtonFace.Purple, UiText.Raw("Remote values"), Centre(130f, 50f, 240f, 90f), canvas.OpenRemoteValue, fontSize: 30);
        (canvas.testBtn, canvas.remoteValueBtn) = (test.gameObject, remote.gameObject);
        corner.gameObject.SetActive(true);
    }
}
