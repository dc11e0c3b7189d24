/*
 * Turns an image into quads or a radial fan in its local space, each with the matching part of the
 * texture. Build picks the sprite's texture region, may narrow the rectangle to the sprite's
 * aspect, and then branches on the image type. Sliced images become a grid of up to nine quads,
 * straight fills one cut quad, and radial fills go to RadialFill. Results are appended to the
 * caller's buffer, which is not cleared here.
 */
namespace BlockPuzzle.Engine;

/// <summary>Builds the triangles of an image in its local space: simple, nine-sliced and filled.</summary>
internal static class ImageMesh
{
    public static void Build(Image image, Rect rect, Color color, UiVertexBuffer output)
    {
        var sprite = image.overrideSprite;
        var outerUv = OuterUv(sprite);
        // The "or" joins the two types inside the pattern, so the flag and the sprite are required
        // for both; a sliced image keeps its full rectangle.
        if (image.preserveAspect && sprite is not null && image.type is Image.Type.Simple or Image.Type.Filled)
            rect = FitAspect(rect, sprite.rect.size, image.rectTransform.pivot);
        switch (image.type)
        {
            // A sliced image without a sprite or border falls through to the plain quad.
            case Image.Type.Sliced when sprite is { HasBorder: true }:
                BuildSliced(image, sprite, rect, color, output);
                break;
            case Image.Type.Filled:
                BuildFilled(image, rect, outerUv, color, output);
                break;
            default:
                output.AddQuad(rect, outerUv, color);
                break;
        }
    }

    /// <summary>The sprite's region in 0..1 texture coordinates (v up); the whole texture without a sprite.</summary>
    public static Rect OuterUv(Sprite? sprite)
    {
        // The size check also keeps the divisions below from dividing by zero.
        if (sprite is null || sprite.texture.width <= 0 || sprite.texture.height <= 0) return new Rect(0, 0, 1, 1);
        float w = sprite.texture.width, h = sprite.texture.height;
        return new Rect(sprite.rect.x / w, sprite.rect.y / h, sprite.rect.width / w, sprite.rect.height / h);
    }

    /// <summary>The largest rectangle of the sprite's aspect inside the rectangle, placed by the pivot.</summary>
    public static Rect FitAspect(Rect rect, Vector2 spriteSize, Vector2 pivot)
    {
        // Without a positive size on both sides there is no ratio to fit, so the rectangle comes
        // back unchanged.
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || rect.width <= 0 || rect.height <= 0) return rect;
        var spriteRatio = spriteSize.X / spriteSize.Y;
        var rectRatio = rect.width / rect.height;
        if (spriteRatio > rectRatio)
        {
            var height = rect.width / spriteRatio;
            return new Rect(rect.x, rect.y + (rect.height - height) * pivot.Y, rect.width, height);
        }
        // A square sprite in a 200 by 100 rectangle gets width 100; pivot X 0.5 puts half of the
        // spare 100 on the left, moving x by 50.
        var width = rect.height * spriteRatio;
        return new Rect(rect.x + (rect.width - width) * pivot.X, rect.y, width, rect.height);
    }

    private static void BuildSliced(Image image, Sprite sprite, Rect rect, Color color, UiVertexBuffer output)
    {
        var border = sprite.border;
        // A larger multiplier gives thinner borders; the lower bound prevents division by zero.
        var unit = image.pixelsPerUnit / Math.Max(0.0001f, image.pixelsPerUnitMultiplier);
        float left = border.X * unit, bottom = border.Y * unit, right = border.Z * unit, top = border.W * unit;
        // Borders wider than the rectangle shrink together so the corners never overlap.
        if (left + right > rect.width && left + right > 0) { var k = rect.width / (left + right); left *= k; right *= k; }
        // Each axis shrinks by its own factor: bottom 30 and top 10 in a height of 20 give k =
        // 0.5, so 15 and 5.
        if (bottom + top > rect.height && bottom + top > 0) { var k = rect.height / (bottom + top); bottom *= k; top *= k; }

        var outer = OuterUv(sprite);
        float tw = sprite.texture.width, th = sprite.texture.height;
        Span<float> xs = [rect.xMin, rect.xMin + left, rect.xMax - right, rect.xMax];
        Span<float> ys = [rect.yMin, rect.yMin + bottom, rect.yMax - top, rect.yMax];
        // The texture cuts use the unscaled border, so shrunken corners still show their whole
        // artwork, only smaller.
        Span<float> us = [outer.xMin, outer.xMin + border.X / tw, outer.xMax - border.Z / tw, outer.xMax];
        Span<float> vs = [outer.yMin, outer.yMin + border.Y / th, outer.yMax - border.W / th, outer.yMax];
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                // Only the middle cell is optional; the eight around it form the frame.
                if (row == 1 && column == 1 && !image.fillCenter) continue;
                output.AddQuad(Rect.MinMax(xs[column], ys[row], xs[column + 1], ys[row + 1]),
                    Rect.MinMax(us[column], vs[row], us[column + 1], vs[row + 1]), color);
            }
    }

    private static void BuildFilled(Image image, Rect rect, Rect uv, Color color, UiVertexBuffer output)
    {
        var amount = image.fillAmount;
        // An empty fill adds no vertices.
        if (amount <= 0f) return;
        switch (image.fillMethod)
        {
            case Image.FillMethod.Horizontal:
                // Rectangle and texture region are cut by the same amount from the same end, so
                // the picture is uncovered rather than squeezed.
                output.AddQuad(Cut(rect, amount, 0, image.fillOrigin == 1), Cut(uv, amount, 0, image.fillOrigin == 1), color);
                break;
            case Image.FillMethod.Vertical:
                output.AddQuad(Cut(rect, amount, 1, image.fillOrigin == 1), Cut(uv, amount, 1, image.fillOrigin == 1), color);
                break;
            default:
                RadialFill.Build(image.fillMethod, image.fillOrigin, image.fillClockwise, amount, rect, uv, color, output);
                break;
        }
    }

    /// <summary>The part of a rectangle covering the amount along an axis, from its start or its end.</summary>
    private static Rect Cut(Rect r, float amount, int axis, bool fromEnd)
    {
        if (axis == 0)
        {
            // With x 0, width 200 and amount 0.25, w is 50: the piece spans 0 to 50, or 150 to 200
            // from the end.
            var w = r.width * amount;
            return new Rect(fromEnd ? r.xMax - w : r.x, r.y, w, r.height);
        }
        var h = r.height * amount;
        return new Rect(r.x, fromEnd ? r.yMax - h : r.y, r.width, h);
    }
}
