using BlockPuzzle.Game;
using BlockPuzzle.Game.Scenes;
using BlockPuzzle.Game.Scenes.Screens;
using Helper.Gameplay;
using Project.Game;

namespace BlockPuzzle.Bench.Scenes;

/// <summary>A scene as a player sees it: the scene the game loads, then what the player did in it.</summary>
internal sealed record BenchScene(string Title, string Scene, Action<SceneHost> Arrange, Action<SceneHost>? Leave = null,
    Action<SceneHost, int>? Frame = null);

internal static class BenchScenes
{
    public static IReadOnlyList<BenchScene> All { get; } =
    [
        new("main menu", MainMenuBuilder.Name, _ => { }),
        new("settings popup", MainMenuBuilder.Name, host => { GlobalCanvasManager.Instance.OpenSetting(); host.StepSeconds(1f); },
            host => { GlobalCanvasManager.Instance.setting!.Close(); host.StepSeconds(1f); }),
        new("customise", MainMenuBuilder.Name, host => { GlobalCanvasManager.Instance.OpenCustomize(); host.StepSeconds(1f); },
            host => { GlobalCanvasManager.Instance.customizeHub!.Close(); host.StepSeconds(1f); }),
        new("difficulty chooser", LevelModeBuilder.Name, _ => { }),
        // A held shape follows a hand that is never quite still.
        new("round mid-drag", MainSceneBuilder.Name, HoldShapeOverALine, Frame: (host, i) => host.Pointer += new Vector2(i % 2 == 0 ? 1f : -1f, 0f)),
        new("round end", MainSceneBuilder.Name, host => { GamePlay.Instance.OnGameCompleted(); host.StepSeconds(2.5f); }),
        new("daily calendar", DailyModeSceneBuilder.Name, _ => { }),
        // A guest's board: the sign-in invitation comes over the board, which lies over the menu.
        new("leaderboard", MainMenuBuilder.Name, host => { GlobalCanvasManager.Instance.OpenLeaderboard(); host.StepSeconds(3.5f); },
            host =>
            {
                GlobalCanvasManager.Instance.CloseNotification();
                ((LeaderBoardHub)GlobalCanvasManager.Instance.leaderBoardHub!).Close();
                host.StepSeconds(1f);
            }),
        new("level grid top", LevelModeBuilder.Name, host => OpenLevelGrid(host, 1f)),
        new("level grid bottom", LevelModeBuilder.Name, host => OpenLevelGrid(host, 0f)),
        new("level grid scrolling", LevelModeBuilder.Name, host => OpenLevelGrid(host, 1f), Frame: ScrollLevelGrid),
    ];

    /// <summary>A player far along: every difficulty open and the last one's map shown at a scroll position (1 top, 0 bottom).</summary>
    private static void OpenLevelGrid(SceneHost host, float scroll)
    {
        var last = (LevelDifficulty)(Enum.GetValues<LevelDifficulty>().Length - 1);
        (PlayContext.Difficulty, PlayContext.GameType) = (last, GameType.Normal);
        AnimationLevelMap.Instance!.AnimationMoveToLevelMapScene();
        host.StepSeconds(AnimationLevelMap.SlideSeconds + 1f);
        LevelMapScroll(host).verticalNormalizedPosition = scroll;
        host.StepSeconds(0.5f);
    }

    private static ScrollRect LevelMapScroll(SceneHost host) =>
        host.Context.Scenes.FindObjectsOfType<LevelMap>().Single(m => m.isActiveAndEnabled).scrollRect!;

    /// <summary>The map dragged down and back up, a few rows a second, as a player looks for a level.</summary>
    private static void ScrollLevelGrid(SceneHost host, int frame)
    {
        var scroll = LevelMapScroll(host);
        var phase = frame % 240 / 120f;
        scroll.verticalNormalizedPosition = phase <= 1f ? 1f - phase : phase - 1f;
    }

    /// <summary>Loads the scene as the game does and lets its opening settle.</summary>
    public static void Open(SceneHost host, BenchScene scene)
    {
        host.Context.MakeCurrent();
        // The level grid's player has reached the last level of the last difficulty (the grid scenes come last).
        if (scene.Title.StartsWith("level grid", StringComparison.Ordinal))
        {
            var store = GameComposition.EnsureStore(host.Context);
            (store.CURRENT_MODE, store.CURRENT_LEVEL) = (Enum.GetValues<LevelDifficulty>().Length - 1, LevelProgression.LastLevel);
        }
        if (scene.Scene == MainSceneBuilder.Name) (PlayContext.LevelId, PlayContext.Difficulty, PlayContext.GameType) = (12, LevelDifficulty.Normal, GameType.Normal);
        host.Context.Scenes.LoadScene(scene.Scene);
        host.StepUntil(() => host.Context.Scenes.GetActiveScene().name == scene.Scene);
        host.StepSeconds(1.5f);
        scene.Arrange(host);
    }

    /// <summary>Closes what the scene's player opened, as the player would before going on.</summary>
    public static void Leave(SceneHost host, BenchScene scene)
    {
        host.Held = false;
        host.Step();
        scene.Leave?.Invoke(host);
    }

    /// <summary>
    /// Plays shapes until one would complete a line, then carries it over that square and keeps
    /// holding it, so the board shows the line about to clear.
    /// </summary>
    private static void HoldShapeOverALine(SceneHost host)
    {
        for (var turn = 0; turn < 12; turn++)
        {
            var (slot, square, lines) = BestDrop();
            if (square is null) return;
            Carry(host, slot, square);
            if (lines > 0) return;
            host.Held = false;
            host.StepSeconds(0.5f);
        }
    }

    private static void Carry(SceneHost host, int slot, Block square)
    {
        var shape = BlockShapeSpawner.Instance.ShapeIn(slot)!;
        var start = Screen(host, shape.transform.position);
        (host.Pointer, host.Held) = (start, true);
        host.Step();
        host.Pointer = start + new Vector2(0f, 30f);
        host.StepSeconds(0.2f);
        // Where the pointer must be for the shape's first block to sit on the square's centre.
        var offset = Screen(host, shape.firstBlock!.block.position) - host.Pointer;
        host.Pointer = Screen(host, square.transform.position) - offset;
        host.Step(6);
    }

    private static (int slot, Block? square, int lines) BestDrop()
    {
        var round = GamePlay.Instance;
        var tray = BlockShapeSpawner.Instance;
        var best = (slot: -1, square: (Block?)null, lines: -1);
        List<Block> landing = new();
        List<int> rows = new(), columns = new();
        for (var slot = 0; slot < 3; slot++)
        {
            if (tray.ShapeIn(slot) is not { canPlace: true } shape) continue;
            foreach (var square in round.blockGrid)
            {
                if (square.isFilled || !round.CheckShapeCanPlace(square, shape)) continue;
                landing.Clear();
                foreach (var b in shape.ShapeBlocks)
                    landing.Add(round.blockGrid[GridHelper.ConvertToGridIndex(square.rowID + b.rowID + shape.startOffsetX,
                        square.columnID + b.columnID - shape.startOffsetY, round.columnCount)]);
                foreach (var l in landing) l.isFilled = true;
                rows.Clear();
                columns.Clear();
                BoardFit.FindCompletedLines(round.blockGrid, landing, rows, columns);
                foreach (var l in landing) l.isFilled = false;
                if (rows.Count + columns.Count > best.lines) best = (slot, square, rows.Count + columns.Count);
            }
        }
        return best;
    }

    private static Vector2 Screen(SceneHost host, System.Numerics.Vector3 world)
    {
        var p = host.Context.Cameras.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
