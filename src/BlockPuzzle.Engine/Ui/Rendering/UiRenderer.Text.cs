/*
 * Draws a text label line by line through the backend. DrawText resolves the label's layout once
 * and hands it to DrawLines for each shadow copy and finally for the text itself, so all of them
 * share the same line breaks and font size. A label without a font or lines draws nothing.
 */
namespace BlockPuzzle.Engine;

internal sealed partial class UiRenderer
{
    /// <summary>One backend call per drawn line (shadow copies first), aligned within the rectangle.</summary>
    private void DrawText(Text label, Rect rect, Color color, in Matrix4x4 localToScreen)
    {
        if (label.font is not { } font) return;
        var layout = label.Layout.Resolve(label, rect, context.TextMeasurer);
        if (layout.Lines.Count == 0) return;
        var components = label.gameObject.Components;
        // Shadows go out in component order, before the text, so they end up behind it.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Shadow { enabled: true } shadow) continue;
            for (var copy = 0; copy < shadow.CopyCount; copy++)
                DrawLines(label, layout, font, rect, shadow.CopyOffset(copy), ShadowColor(shadow, color), localToScreen);
        }
        DrawLines(label, layout, font, rect, Vector2.Zero, color, localToScreen);
    }

    private void DrawLines(Text label, TextLayout layout, FontAsset font, Rect rect, Vector2 offset, Color color, in Matrix4x4 localToScreen)
    {
        var lineHeight = layout.FontSize * label.lineSpacing;
        var blockHeight = layout.Lines.Count * lineHeight;
        // In a height of 100, a block of 40 with factor 0.5 starts 30 below the top edge; a taller
        // block makes the difference negative and starts above it.
        var top = rect.yMax - (rect.height - blockHeight) * label.alignment.VerticalFromTop();
        var horizontal = label.alignment.Horizontal();
        // Font size in pixels follows the vertical scale from the label to the screen.
        var pixelScale = new Vector2(localToScreen.M21, localToScreen.M22).Length();
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var x = rect.xMin + (rect.width - layout.Widths[i]) * horizontal;
            var y = top - i * lineHeight;
            // The offset is added in local space, so shadow distance scales with the label.
            var screen = ToBackend(Vector2.Transform(new Vector2(x, y) + offset, localToScreen));
            backend.DrawText(font, layout.Lines[i], screen, layout.FontSize * pixelScale, 0f, color);
        }
    }
}
