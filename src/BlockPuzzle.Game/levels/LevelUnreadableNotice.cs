using BlockPuzzle.Game.Ui.Kit;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

/// <summary>
/// A level whose file cannot be played sends the player back where they chose it (the level map,
/// or the daily screen) with a short notice in their language, instead of an empty board.
/// </summary>
public static class LevelUnreadableNotice
{
    public const string TextTag = "level_unreadable";

    /// <summary>Drawn above the screen it comes back to.</summary>
    public const int SortingOrder = 800;

    /// <summary>True from the failed load until the screen it goes back to has shown the notice.</summary>
    public static bool Pending { get => State.pending; set => State.pending = value; }

    private static Flag State => ContextState.Of<Flag>();

    /// <summary>Shows the notice if a level could not be played; true when it did.</summary>
    public static bool ShowIfPending(EngineContext context)
    {
        if (!Pending) return false;
        Pending = false;
        var ui = new UiKit(context);
        var root = ui.Canvas("Level Unreadable", SortingOrder);
        ui.Dim(root);
        ui.Panel(root, "Panel", Centre(Width / 2f, Height / 2f, 860f, 440f));
        ui.LabelAt(root, "Message", UiText.Of(TextTag), 48, CardInk, Centre(Width / 2f, Height / 2f - 60f, 760f, 220f));
        ui.Button(root, "Ok", ButtonFace.Green, UiText.Of("ok"), Centre(Width / 2f, Height / 2f + 110f, 360f, 130f),
            () => ScriptComponent.Destroy(root.gameObject));
        return true;
    }

    private sealed class Flag
    {
        public bool pending;
    }
}
