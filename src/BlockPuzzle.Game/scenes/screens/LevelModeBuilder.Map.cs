/*
 * Lays the levels out as a four-column scrolling map inside the given panel. BuildLevelMap creates
 * the frame, viewport and content first, then makes one button per level with its shadow, number
 * and LevelButton. Finally it gives the scroll parts and the button array to a LevelMap on the
 * panel and returns that map with the frame object.
 */
using Project.Game;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

namespace BlockPuzzle.Game.Scenes.Screens;

public static partial class LevelModeBuilder
{
    private const int Columns = 4;
    private const float Cell = 230f;

    private static (LevelMap map, GameObject cheat) BuildLevelMap(RectTransform panel, UiSprites sprites)
    {
        SoftShadow(panel, sprites, 540f, 1080f, 980f, 1560f);
        var frame = Box(panel, "MapFrame", sprites.Panel, new Color(0.1f, 0.12f, 0.3f, 0.78f), 540f, 1080f, 980f, 1560f);
        var viewport = Area(frame.transform, "Viewport", 490f, 780f, 940f, 1520f);
        viewport.gameObject.AddComponent<RectMask2D>();
        var hit = viewport.gameObject.AddComponent<Image>();
        // Invisible, yet it lets the pointer grab the map between the buttons.
        hit.color = Color.clear;
        // Rounds up so that a partly filled last row still gets its height: 10 levels give 13 / 4
        // = 3 rows, and 8 give 11 / 4 = 2.
        var rows = (LevelProgression.LastLevel + Columns - 1) / Columns;
        var content = (RectTransform)Node(viewport, "Content").transform;
        content.Place(new Vector2(0.5f, 1f), new Vector2(940f, rows * Cell + 40f), Vector2.Zero, new Vector2(0.5f, 1f));
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.movementType = ScrollRect.MovementType.Elastic;
        // A wheel notch moves the map by one row of levels.
        scroll.scrollSensitivity = Cell;

        // Index i holds level i + 1, so the array order is the level order.
        var controls = new Button[LevelProgression.LastLevel];
        for (var i = 0; i < controls.Length; i++)
        {
            // The division is between integers and gives the row. For i = 5, column 1 and row 1
            // put the centre at 356, 365.
            float cx = 130f + i % Columns * 226f, cy = 20f + Cell / 2f + i / Columns * Cell;
            // Made before the face and as its sibling, so it is drawn underneath.
            Box(content, "LevelShadow " + (i + 1), sprites.Get("shadow_soft"), ShadowTint, cx, cy + 80f, 150f, 50f);
            var face = Box(content, "Level", sprites.Get("level_done"), Color.white, cx, cy, 180f, 180f);
            face.raycastTarget = true;
            var control = face.gameObject.AddComponent<Button>();
            control.targetGraphic = face;
            var number = LabelAt(face.transform, "Number", "", 60, Ink, 90f, 86f, 170f, 120f);
            var level = face.gameObject.AddComponent<LevelButton>();
            (level.textID, level.image, level.button) = (number, face, control);
            (level.SprtLockedLv, level.SprtUnlockedLv, level.SprtCurrentLv) = (sprites.Get("level_locked"), sprites.Get("level_done"), sprites.Get("level_current"));
            // The number's holder is the control's first child, as the developers' unlock expects.
            number.transform.parent!.SetAsFirstSibling();
            // Called only after the label, button and sprites are assigned, so they are in place
            // when the level is set up.
            level.InitLevel(i + 1);
            control.onClick.AddListener(level.OnButtonPressed);
            controls[i] = control;
        }
        var map = panel.gameObject.AddComponent<LevelMap>();
        (map.scrollRect, map.transContents, map.btns, map.btnSprite) = (scroll, content, controls, sprites.Get("level_cheat"));
        return (map, frame.gameObject);
    }
}
