/*
 * Registers two templates, one for a row and one for the whole screen, and builds neither by
 * itself: each gets a callback that fills an empty root object. The screen holds the row template
 * as its item prefab and a vertical list as the place for the rows, so the row's size and the
 * list's layout must agree.
 */
using Orv.Analytic.RemoteConfig;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

/// <summary>
/// The templates of the developers' remote values screen: a card over a dim cover with one row
/// per value (its name on the left, the value on the right) and a close button.
/// </summary>
public static class RemoteValuesTemplate
{
    public const string RowTemplate = "GARemoteUnitTestItem";
    private const float CardW = 960f, CardH = 1480f, RowH = 64f;

    /// <summary>Over the developers' buttons and the popups.</summary>
    public const int SortingOrder = 28500;

    public static void Register(EngineContext context)
    {
        // Each name is checked on its own, so a repeated call registers nothing twice. The row
        // goes first because building the screen asks for its template.
        if (!context.Templates.Contains(RowTemplate)) context.Templates.Register(RowTemplate, root => BuildRow(new UiKit(context), root));
        if (!context.Templates.Contains(Orv.Analytic.GameAnalyticController.RemoteTestTemplate))
            context.Templates.Register(Orv.Analytic.GameAnalyticController.RemoteTestTemplate, root => BuildScreen(new UiKit(context), root));
    }

    private static void BuildScreen(UiKit ui, GameObject root)
    {
        var context = ui.Context;
        ui.MakeCanvas(root, SortingOrder);
        ui.Dim(root.transform);
        var screen = root.AddComponent<GameAnalyticRemoteTestUI>();
        var card = ui.TitledCard(root.transform, "Card", UiText.Raw("Remote values"), Centre(540f, 960f, CardW, CardH));
        ui.RoundButton(card, "Close", RoundFace.Red, "close", Centre(CardW - 40f, 40f, 110f), screen.Exit);
        var list = ui.Area(card, "Rows", Corner(50f, 140f, CardW - 100f, CardH - 180f));
        // The layout sets the width of the rows but not their height, so each keeps its own RowH.
        // With a spacing of 6 a row takes 70, and the 1300 high list holds 18 rows: 18 * 64 + 17 *
        // 6 = 1254.
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        (layout.spacing, layout.childControlWidth, layout.childControlHeight, layout.childForceExpandWidth, layout.childForceExpandHeight) = (6f, true, false, true, false);
        screen.content = list;
        screen.itemPrefab = context.Templates.Get(RowTemplate);
    }

    private static void BuildRow(UiKit ui, GameObject root)
    {
        var rect = (RectTransform)root.transform;
        rect.sizeDelta = new Vector2(CardW - 100f, RowH);
        var well = ui.Picture(root.transform, "Well", ui.Sprites.Sliced("panel"), CardWell);
        well.rectTransform.Stretch();
        var item = root.AddComponent<GameAnalyticRemoteTestItem>();
        item.nameTxt = ui.Label(root.transform, "Name", "", CaptionSize, CardInk, TextAnchor.MiddleLeft);
        item.nameTxt.rectTransform.Stretch(24, 0, 220f, 0);
        item.valueTxt = ui.Label(root.transform, "Value", "", CaptionSize, CardInk, TextAnchor.MiddleRight);
        // The row is 860 wide. The value starts at 660 and ends 24 before the right edge; the name
        // stops at 640, leaving a gap of 20.
        item.valueTxt.rectTransform.Stretch(CardW - 100f - 200f, 0, 24, 0);
    }
}
