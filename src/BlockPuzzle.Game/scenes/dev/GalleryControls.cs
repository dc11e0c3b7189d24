/*
 * Builds one card with three switches, a slider and a name field, and reports each change in a
 * single text line. Build creates that echo line first, because the listeners of all the controls
 * capture it and overwrite it, so it shows the latest change only. Switch assembles a toggle from
 * plain blocks and animates its knob, then returns it so Build can add the echo listener.
 */
using BlockPuzzle.Engine;
using static BlockPuzzle.Game.Scenes.Dev.GalleryWidgets;

namespace BlockPuzzle.Game.Scenes.Dev;

/// <summary>The gallery's input widgets: toggles, a slider and a text field, each echoing its value.</summary>
internal static class GalleryControls
{
    public static void Build(Transform root, float top)
    {
        var card = Block(root, "Controls", Card, 60, top, 960, 470, shadow: true);
        var echo = Label(Block(card.transform, "Echo", Night, 30, 390, 900, 60).transform, "Change a control", 32, Muted, TextAnchor.MiddleCenter);

        string[] names = ["Sound", "Music", "Vibration"];
        for (var i = 0; i < names.Length; i++)
        {
            // A copy for this pass of the loop. The listener runs later, when the shared i has
            // already reached 3, so reading names[i] there would be out of range.
            var name = names[i];
            var toggle = Switch(card.transform, name, 30 + i * 305, 30);
            toggle.onValueChanged.AddListener(on => echo.text = $"{name}: {(on ? "on" : "off")}");
        }

        var track = Block(card.transform, "Slider", Night, 30, 200, 900, 36);
        var fill = Block(track.transform, "Fill", Accents[4], 0, 0, 900, 36);
        // Lets pointer input pass through to the track, which carries the Slider.
        fill.raycastTarget = false;
        fill.rectTransform.Stretch();
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        slider.wholeNumbers = true;
        slider.maxValue = 100;
        // Set after maxValue, because a slider clamps its value to the range and the default
        // maximum of 1 would cut 40 down.
        slider.value = 40;
        // Added after the starting value, so setting up the slider does not replace the prompt in
        // the echo line.
        slider.onValueChanged.AddListener(v => echo.text = $"Volume: {v:0}");

        var box = Block(card.transform, "Name field", Color.FromBytes(28, 33, 62), 30, 280, 900, 90);
        var placeholder = Label(box.transform, "Type your name", 38, Muted);
        placeholder.rectTransform.Stretch(24, 0, 24, 0);
        var typed = Label(box.transform, "", 38, Ink);
        // Uses the same insets as the placeholder, so typed text appears exactly where the hint
        // was.
        typed.rectTransform.Stretch(24, 0, 24, 0);
        var field = box.gameObject.AddComponent<InputField>();
        field.textComponent = typed;
        field.placeholder = placeholder;
        field.characterLimit = 16;
        field.contentType = InputField.ContentType.Name;
        field.onValueChanged.AddListener(v => echo.text = $"Name: {v}");
    }

    /// <summary>A pill switch whose knob slides to the right when on.</summary>
    private static Toggle Switch(Transform parent, string caption, float x, float y)
    {
        var holder = Block(parent, caption, Color.clear, x, y, 290, 140);
        Label(Block(holder.transform, "Caption", Color.clear, 0, 0, 290, 50).transform, caption, 34, Ink, TextAnchor.MiddleCenter);
        var pill = Block(holder.transform, "Pill", Color.FromBytes(70, 78, 120), 75, 65, 140, 64);
        var knob = Block(pill.transform, "Knob", Ink, 6, 6, 52, 52);
        // The knob covers part of the pill, and clicks on it must reach the toggle there.
        knob.raycastTarget = false;
        var toggle = pill.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = pill;
        toggle.onValueChanged.AddListener(on =>
        {
            // The off position leaves a margin of 6 on the left; on the right, 140 - 52 - 6 gives
            // 82 for the same margin.
            knob.rectTransform.DOAnchorPosX(on ? 82f : 6f, 0.15f).SetEase(Ease.OutQuad);
            pill.color = on ? Accents[3] : Color.FromBytes(70, 78, 120);
        });
        return toggle;
    }
}
