/*
 * Constructs the profile editor as a hidden popup and returns its hub with the parts wired in.
 * Build registers the avatar template if needed, then makes the card, the name field and the
 * scrolling grid, handing the hub the references it works with. The grid is left empty here: the
 * hub receives both the item template and the container to put items in. BuildItem is the recipe
 * behind that template and prepares a single avatar with its button and selection cover.
 */
using BlockPuzzle.Game.Ui.Kit;
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>The profile editor on the shared canvas, over the profile screen: the name field, a scrolling grid of the avatars, close and confirm.</summary>
internal static class EditProfileScreenBuilder
{
    public const string ItemTemplate = "AvatarItem";
    private const float CardX = 540f, CardY = 960f, CardW = 900f, CardH = 1240f;
    private const float ListW = 780f, ListH = 700f, ListTop = 330f, Cell = 200f, Gap = 40f;

    /// <param name="shownName">The profile screen's name label: the name field starts from what it shows.</param>
    public static EditProfileHub Build(Transform parent, UiKit ui, Text? shownName = null)
    {
        var context = parent.Context;
        // Registration happens once per context, guarded by the name. The registered recipe
        // captures the UiKit of the call that registered it, and later calls reuse that recipe.
        if (!context.Templates.Contains(ItemTemplate)) context.Templates.Register(ItemTemplate, root => BuildItem(root, ui));

        var hub = ui.PopupLayer<EditProfileHub>(parent, "EditProfileHub", popup => popup.Close);
        var hubObject = hub.gameObject;
        hub.itemTemplate = context.Templates.Get(ItemTemplate);

        var main = ui.TitledCard(hubObject.transform, "Main", UiText.Of("edit_profile"), Centre(CardX, CardY, CardW, CardH));
        // The card starts at zero scale, so activating the popup is not enough to show it: the
        // opening step must also scale the card up.
        main.localScale = Vector3.Zero;
        hub.main = main;
        ui.RoundButton(main, "Close", RoundFace.Red, "close", Centre(CardW - 40f, 40f, 110f), hub.Close);

        hub.nameText = ui.LabelAt(main, "NameLabel", "", BodySize, CardInk, Centre(150f, 200f, 200f, 100f), TextAnchor.MiddleLeft);
        var field = ui.TextField(main, "NameField", "", Centre(520f, 200f, 560f, 100f));
        // As long as the web service takes a name, so a confirmed name is never refused there.
        field.characterLimit = 32;
        hub.editNameIf = field;
        // Links the field to the label it takes its starting name from. The label may be null,
        // since the parameter is optional and the caller's search for it can come up empty.
        var seed = field.gameObject.AddComponent<InputFieldController>();
        (seed.originalName, seed.inputField) = (shownName, field);

        // The well is 820 x 720 around a 780 x 700 viewport, which the corner offset of 20 and 10
        // centres inside it.
        var well = ui.Flat(main, "AvatarList", Centre(CardW / 2f, ListTop + ListH / 2f, ListW + 40f, ListH + 20f), CardWell);
        var viewport = ui.Area(well.transform, "Viewport", Corner(20f, 10f, ListW, ListH));
        viewport.gameObject.AddComponent<RectMask2D>();
        // The invisible image gives the pointer something to hit, so a drag that starts in a gap
        // between avatars still scrolls the list.
        viewport.gameObject.AddComponent<Image>().color = Color.clear;
        var content = (RectTransform)ui.Node(viewport, "Avatars").transform;
        // Anchor and pivot sit at the top centre, so the content grows downwards as it gets
        // taller. ListH is only a starting height, which the size fitter below replaces.
        content.Place(new Vector2(0.5f, 1f), new Vector2(ListW, ListH), Vector2.Zero, new Vector2(0.5f, 1f));
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        (grid.cellSize, grid.spacing) = (new Vector2(Cell, Cell), new Vector2(Gap, Gap));
        (grid.constraint, grid.constraintCount) = (GridLayoutGroup.Constraint.FixedColumnCount, 3);
        // Three columns take 3 x 200 + 2 x 40 = 680 of the 780 width, and centring splits the
        // remaining 100 evenly.
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.padding = new RectOffset(0, 0, 16, 16);
        // Height follows the number of rows. Six avatars need 2 x 200 + 40 + 32 = 472 and fit in
        // the view; seven need 3 x 200 + 80 + 32 = 712, more than 700, so the list starts to
        // scroll.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        (scroll.horizontal, scroll.viewport, scroll.content, scroll.movementType) = (false, viewport, content, ScrollRect.MovementType.Clamped);
        hub.scrollRect = scroll;
        hub.avatarContainer = content;

        ui.Button(main, "ConfirmButton", ButtonFace.Green, UiText.Of("confirm"), Centre(CardW / 2f, CardH - 120f, 420f, 130f), hub.ConfirmBtn);
        // Switched off last, once the parts are wired, so the popup starts closed.
        hubObject.SetActive(false);
        return hub;
    }

    // One avatar: a framed picture that is its own button, and the cover that marks the chosen one.
    private static void BuildItem(GameObject root, UiKit ui)
    {
        ((RectTransform)root.transform).sizeDelta = new Vector2(Cell, Cell);
        var item = root.AddComponent<AvatarItem>();
        var frame = ui.Picture(root.transform, "Frame", ui.Sprites.Sliced("panel"), Card);
        frame.rectTransform.Stretch();
        frame.raycastTarget = true;
        item.selfBtn = ui.Clickable(frame, () => { });
        // Clickable is given an empty action, and then the listeners are cleared, so a new item's
        // press does nothing until a handler is attached to it.
        item.selfBtn.onClick.RemoveAllListeners();
        var picture = ui.Picture(frame.transform, "Avatar", null, Color.white);
        // An inset of 12 on each side leaves a 176 pixel picture, with the frame showing around
        // it.
        picture.rectTransform.Stretch(12, 12, 12, 12);
        item.avatarImg = picture;
        var cover = ui.Picture(root.transform, "SelectedCover", ui.Sprites.Sliced("panel"), Gold with { a = 0.35f });
        // Negative insets let the cover reach 6 pixels past the item on each side. That stays well
        // within the 40 pixel gap, so it does not touch a neighbour.
        cover.rectTransform.Stretch(-6, -6, -6, -6);
        // The cover is drawn over the frame, so it must let presses through to the button
        // underneath.
        cover.raycastTarget = false;
        cover.gameObject.SetActive(false);
        item.selectedCover = cover.gameObject;
    }
}
