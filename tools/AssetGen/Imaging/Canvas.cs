using System.Numerics;

namespace BlockPuzzle.Tools.AssetGen.Imaging;

/// <summary>A floating-point RGBA picture with premultiplied alpha, drawn with distance fields.</summary>
public sealed class Canvas
{
    private readonly float[] pixels;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => new(Width / 2f, Height / 2f);

    /// <summary>Composites a shape filled with a single colour.</summary>
    public void Fill(Sdf shape, ColorF colour, float softness = 1f) => Fill(shape, (_, _) => colour, softness);

    public void Fill(Sdf shape, ColorF colour, float softness, Vector2 min, Vector2 max) => Fill(shape, (_, _) => colour, softness, min, max);

    /// <summary>
    /// Composites a shape over the picture. Edge coverage comes from the distance field, so edges are
    /// anti-aliased; a larger <paramref name="softness"/> feathers them.
    /// </summary>
    public void Fill(Sdf shape, Paint paint, float softness = 1f) => Fill(shape, paint, softness, Vector2.Zero, Size);

    /// <summary>Composites a shape known to lie inside the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Fill(Sdf shape, Paint paint, float softness, Vector2 min, Vector2 max)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(min.X)), x1 = Math.Min(Width, (int)MathF.Ceiling(max.X));
        int y0 = Math.Max(0, (int)MathF.Floor(min.Y)), y1 = Math.Min(Height, (int)MathF.Ceiling(max.Y));
        if (x0 >= x1 || y0 >= y1) return;
        Parallel.For(y0, y1, y =>
        {
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = shape(p);
                float coverage = Math.Clamp(0.5f - d / softness, 0, 1);
                if (coverage <= 0) continue;
                Blend(x, y, paint(p, d), coverage);
            }
        });
    }

    /// <summary>Composites a colour computed for every pixel (for skies and other full-frame layers).</summary>
    public void Shade(Func<Vector2, ColorF> paint)
    {
        Parallel.For(0, Height, y =>
        {
            for (int x = 0; x < Width; x++) Blend(x, y, paint(new Vector2(x + 0.5f, y + 0.5f)), 1);
        });
    }

    /// <summary>Draws a shape's blurred silhouette below the current content, for drop shadows.</summary>
    public void DropShadow(Sdf shape, Vector2 offset, float blur, ColorF colour)
    {
        var shadow = new Canvas(Width, Height);
        shadow.Fill(Shapes.Translate(shape, offset), colour);
        shadow.Blur(blur);
        shadow.Draw(this, 0, 0);
        Array.Copy(shadow.pixels, pixels, pixels.Length);
    }

    /// <summary>Composites this picture over another of the same size.</summary>
    public void DrawOver(Canvas target) => target.Draw(this, 0, 0);

    /// <summary>Composites another picture at an integer offset.</summary>
    public void Draw(Canvas source, int offsetX, int offsetY, float opacity = 1f)
    {
        for (int y = 0; y < source.Height; y++)
        {
            int ty = y + offsetY;
            if (ty < 0 || ty >= Height) continue;
            for (int x = 0; x < source.Width; x++)
            {
                int tx = x + offsetX;
                if (tx < 0 || tx >= Width) continue;
                int s = (y * source.Width + x) * 4;
                BlendPremultiplied((ty * Width + tx) * 4,
                    source.pixels[s] * opacity, source.pixels[s + 1] * opacity,
                    source.pixels[s + 2] * opacity, source.pixels[s + 3] * opacity);
            }
        }
    }

    /// <summary>Straight-alpha colour of one pixel.</summary>
    public ColorF Get(int x, int y)
    {
        int i = (y * Width + x) * 4;
        float a = pixels[i + 3];
        return a <= 0 ? ColorF.Transparent : new ColorF(pixels[i] / a, pixels[i + 1] / a, pixels[i + 2] / a, a);
    }

    /// <summary>Multiplies every pixel's alpha by a mask shape's coverage (clips the picture to the shape).</summary>
    public void Clip(Sdf shape)
    {
        Parallel.For(0, Height, y =>
        {
            for (int x = 0; x < Width; x++)
            {
                float coverage = Math.Clamp(0.5f - shape(new Vector2(x + 0.5f, y + 0.5f)), 0, 1);
                int i = (y * Width + x) * 4;
                for (int c = 0; c < 4; c++) pixels[i + c] *= coverage;
            }
        });
    }

    private void Blend(int x, int y, ColorF c, float coverage)
    {
        float a = Math.Clamp(c.A, 0, 1) * coverage;
        if (a <= 0) return;
        BlendPremultiplied((y * Width + x) * 4, Math.Clamp(c.R, 0, 1) * a, Math.Clamp(c.G, 0, 1) * a, Math.Clamp(c.B, 0, 1) * a, a);
    }

    private void BlendPremultiplied(int i, float r, float g, float b, float a)
    {
        float keep = 1 - a;
        pixels[i] = r + pixels[i] * keep;
        pixels[i + 1] = g + pixels[i + 1] * keep;
        pixels[i + 2] = b + pixels[i + 2] * keep;
        pixels[i + 3] = a + pixels[i + 3] * keep;
    }

    /// <summary>Approximates a gaussian blur with three box passes in each direction.</summary>
    public void Blur(float radius)
    {
        int r = Math.Max(1, (int)MathF.Round(radius / 1.7f));
        var scratch = new float[pixels.Length];
        for (int pass = 0; pass < 3; pass++)
        {
            BoxBlur(pixels, scratch, Width, Height, r, horizontal: true);
            BoxBlur(scratch, pixels, Width, Height, r, horizontal: false);
        }
    }

    /// <summary>Returns a copy resized with a box filter (down) or bilinear filter (up).</summary>
    public Canvas Resize(int width, int height)
    {
        var result = new Canvas(width, height);
        float sx = (float)Width / width, sy = (float)Height / height;
        Parallel.For(0, height, y =>
        {
            Span<float> sum = stackalloc float[4];
            for (int x = 0; x < width; x++)
            {
                sum.Clear();
                int x0 = (int)(x * sx), x1 = Math.Max(x0 + 1, (int)((x + 1) * sx));
                int y0 = (int)(y * sy), y1 = Math.Max(y0 + 1, (int)((y + 1) * sy));
                int count = 0;
                for (int yy = y0; yy < Math.Min(y1, Height); yy++)
                for (int xx = x0; xx < Math.Min(x1, Width); xx++)
                {
                    int i = (yy * Width + xx) * 4;
                    for (int c = 0; c < 4; c++) sum[c] += pixels[i + c];
                    count++;
                }
                int o = (y * width + x) * 4;
                for (int c = 0; c < 4; c++) result.pixels[o + c] = sum[c] / Math.Max(count, 1);
            }
        });
        return result;
    }

    /// <summary>Multiplies every pixel by a colour; its alpha scales the opacity.</summary>
    public void Tint(ColorF tint)
    {
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] *= tint.R * tint.A;
            pixels[i + 1] *= tint.G * tint.A;
            pixels[i + 2] *= tint.B * tint.A;
            pixels[i + 3] *= tint.A;
        }
    }

    /// <summary>The picture as 8-bit straight-alpha RGBA rows, ready for encoding.</summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float a = Math.Clamp(pixels[i + 3], 0, 1);
            byte alpha = ToByte(a);
            bytes[i + 3] = alpha;
            // Fully transparent pixels keep black so identical pictures always encode the same way.
            if (alpha == 0) continue;
            bytes[i] = ToByte(pixels[i] / a);
            bytes[i + 1] = ToByte(pixels[i + 1] / a);
            bytes[i + 2] = ToByte(pixels[i + 2] / a);
        }
        return bytes;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static void BoxBlur(float[] src, float[] dst, int w, int h, int r, bool horizontal)
    {
        int lines = horizontal ? h : w, length = horizontal ? w : h;
        float norm = 1f / (2 * r + 1);
        Parallel.For(0, lines, line =>
        {
            Span<float> acc = stackalloc float[4];
            int Index(int k) => horizontal ? (line * w + k) * 4 : (k * w + line) * 4;
            acc.Clear();
            // Samples outside the picture count as transparent so shadows fade at the border.
            for (int k = 0; k <= Math.Min(r, length - 1); k++)
            {
                int i = Index(k);
                for (int c = 0; c < 4; c++) acc[c] += src[i + c];
            }
            for (int k = 0; k < length; k++)
            {
                int o = Index(k);
                for (int c = 0; c < 4; c++) dst[o + c] = acc[c] * norm;
                int add = k + r + 1, remove = k - r;
                if (add < length) { int i = Index(add); for (int c = 0; c < 4; c++) acc[c] += src[i + c]; }
                if (remove >= 0) { int i = Index(remove); for (int c = 0; c < 4; c++) acc[c] -= src[i + c]; }
            }
        });
    }
}
