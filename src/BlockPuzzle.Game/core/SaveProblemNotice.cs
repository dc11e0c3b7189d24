using BlockPuzzle.Game.Ui.Kit;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

/// <summary>
/// Tells the player, once a run, that their progress cannot be saved and where it should go:
/// a notice above every screen, in their language, closed with its button. It watches the stored
/// settings from the first frame; the store itself keeps logging every save that fails.
/// </summary>
public class SaveProblemNotice : ScriptComponent
{
    public const string TextTag = "progress_not_saved";

    /// <summary>Drawn above the screens and their popups.</summary>
    public const int SortingOrder = 900;

    private bool told;

    /// <summary>The notice while it is open.</summary>
    public GameObject? Shown { get; private set; }

    protected override void Update()
    {
        if (told || StoredSettings.Plain(Context).SaveFailure is null) return;
        told = true;
        Show(Context.Platform?.DataFolder ?? "");
    }

    private void Show(string folder)
    {
        var ui = new UiKit(Context);
        var root = ui.Canvas("Save Problem", SortingOrder);
        Shown = root.gameObject;
        DontDestroyOnLoad(Shown);
        ui.Dim(root);
        ui.Panel(root, "Panel", Centre(Width / 2f, Height / 2f, 900f, 560f));
        ui.LabelAt(root, "Message", UiText.Format(TextTag, () => [folder]), 44, CardInk, Centre(Width / 2f, Height / 2f - 70f, 800f, 320f));
        ui.Button(root, "Ok", ButtonFace.Green, UiText.Of("ok"), Centre(Width / 2f, Height / 2f + 160f, 360f, 130f), Close);
    }

    private void Close()
    {
        if (Shown is null) return;
        Destroy(Shown);
        Shown = null;
    }
}
