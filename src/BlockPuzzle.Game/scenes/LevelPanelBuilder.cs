/*
 * Builds the row of digit pictures that a LevelPanel fills with the level number. The row is
 * switched off, given its layout group, digit slots and panel, and switched on again once the
 * panel's fields are set. The slots themselves stay hidden, so an active row still shows nothing
 * until the panel uses them.
 */
using BlockPuzzle.Engine.Platform;
using Project.Game;

namespace BlockPuzzle.Game.Scenes;

/// <summary>The level number drawn in digit pictures: three slots in a row, hidden until the panel fills them.</summary>
public static class LevelPanelBuilder
{
    public const int Slots = 3;
    public const float DigitW = 45f, DigitH = 66f, Spacing = 2f;

    /// <summary>The row with its top-left corner at (x, y) of the parent.</summary>
    public static LevelPanel Build(Transform parent, UiKit ui, float x, float y)
    {
        // The width covers three digits and the two gaps between them: 3 * 45 + 2 * 2 = 139.
        var row = ui.Area(parent, "LevelPanel", Corner(x, y, Slots * DigitW + (Slots - 1) * Spacing, DigitH));
        row.gameObject.SetActive(false);
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        (layout.spacing, layout.childAlignment) = (Spacing, TextAnchor.MiddleLeft);
        (layout.childControlWidth, layout.childControlHeight, layout.childForceExpandWidth, layout.childForceExpandHeight) = (false, false, false, false);
        var images = new Image[Slots];
        for (var i = 0; i < Slots; i++)
        {
            // The slots are all made at (0, 0), since the layout group lines them up. It neither
            // resizes nor spreads them, so they keep 45 by 66.
            images[i] = ui.Box(row, $"Digit{i}", null, Color.white, Corner(0f, 0f, DigitW, DigitH));
            images[i].preserveAspect = true;
            images[i].gameObject.SetActive(false);
        }
        var panel = row.gameObject.AddComponent<LevelPanel>();
        panel.images = images;
        panel.layoutGroup = layout;
        // The index is the digit itself: entry 7 holds digit_en_7 and digit_ru_7. The range must
        // therefore stay in order from 0 to 9.
        panel.digitSprites = Enumerable.Range(0, 10).Select(d => new SpriteLocalizationData
        {
            spriteCollection =
            [
                new LocalizationSprite { language = SystemLanguage.English, sprite = ui.Sprites.Get($"digit_en_{d}") },
                new LocalizationSprite { language = SystemLanguage.Russian, sprite = ui.Sprites.Get($"digit_ru_{d}") },
            ],
        }).ToArray();
        // Comes last so that the panel does not become active with its images, layout or digits
        // still unset.
        row.gameObject.SetActive(true);
        return panel;
    }
}
