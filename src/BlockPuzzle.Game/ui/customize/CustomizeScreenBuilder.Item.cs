/*
 * Describes how a background card is put together, as a template the hub instantiates for every
 * catalogue record. The pieces are created here and handed to the CustomizeItem on the same
 * object, whose Init and CheckUI later supply the texts, pictures and lock state.
 */
using BlockPuzzle.Game.Scenes.Screens;
using Project.Game;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

internal static partial class CustomizeScreenBuilder
{
    /// <summary>
    /// The list's grid uses the same size for its cells, so the positions below and the grid change
    /// together.
    /// </summary>
    private const float CellW = 290f, CellH = 480f;

    /// <summary>One background card: its preview, its name, a status badge whose ring spins while applied, and a lock cover with the unlock level.</summary>
    private static Template ItemTemplate(EngineContext context, UiSprites sprites) => new(context, "CustomizeItem", go =>
    {
        var face = go.AddComponent<Image>();
        (face.sprite, face.type, face.color) = (sprites.Panel, Image.Type.Sliced, Color.FromBytes(232, 234, 250));
        var item = go.AddComponent<CustomizeItem>();
        item.selectBtn = go.AddComponent<Button>();
        item.selectBtn.targetGraphic = face;
        item.miniBgImg = Box(go.transform, "Preview", null, Color.white, CellW / 2f, 206f, 216f, 380f);
        var name = LabelAt(go.transform, "Name", "", 34, CardInk, CellW / 2f, 440f, CellW - 20f, 64f);
        LocalizedLabels.FitToBox(name);
        item.nameText = name;

        // Takes the preview's position and size to cover it exactly, and is created after it so
        // that it draws on top.
        var cover = Box(go.transform, "LockCover", sprites.White, new Color(0.05f, 0.06f, 0.16f, 0.62f), CellW / 2f, 206f, 216f, 380f);
        Box(cover.transform, "Lock", sprites.Icon("lock"), Color.white, 108f, 160f, 110f, 110f);
        item.lockCover = cover.gameObject;
        var level = LabelAt(go.transform, "LockLevel", "", 40, Gold, CellW / 2f, 290f, 200f, 60f);
        item.lockText = level;

        Box(go.transform, "BadgeBack", sprites.Get("circle"), Night, CellW - 44f, 44f, 70f, 70f);
        // Back, ring and icon share one centre at sizes 70, 84 and 44. The spin sits on the ring
        // alone, so the icon stays upright.
        var ring = Box(go.transform, "BadgeRing", sprites.Get("disc_frame"), Color.FromBytes(255, 208, 84), CellW - 44f, 44f, 84f, 84f);
        item.cdRotateFx = ring.gameObject.AddComponent<RotateEffect>();
        item.cdStatusIcon = Box(go.transform, "Badge", null, Color.white, CellW - 44f, 44f, 44f, 44f);
        // Order matters: CustomizeItem reads 0 as unlocked, 1 as applied, 2 as locked and 3 as
        // nearly unlocked.
        item.statusIcons = new List<Sprite?> { sprites.Icon("unlock"), sprites.Icon("check"), sprites.Icon("lock"), sprites.Icon("star") }
            .OfType<Sprite>().ToList();
    });
}
