/*
 * Applies whole-picture operations to the canvas's premultiplied float pixels. Blur and Tint
 * change the canvas in place, while Resize and ToRgba8 leave it alone and return new data. Blur
 * alternates BoxBlur between the pixel array and a scratch array, and ToRgba8 undoes the
 * premultiplication as it converts to bytes. Row or column loops run in parallel, which works
 * because each iteration writes only its own line of the output.
 */
namespace BlockPuzzle.Tools.AssetGen.Imaging;

public sealed partial class Canvas
{
    /// <summary>Approximates a gaussian blur with three box passes in each direction.</summary>
    public void Blur(float radius)
    {
        // The box reaches r pixels to either side, so radius 10 gives r = 6 and a 13-pixel window.
        // The minimum of 1 means that even radius 0 softens the picture.
        int r = Math.Max(1, (int)MathF.Round(radius / 1.7f));
        var scratch = new float[pixels.Length];
        for (int pass = 0; pass < 3; pass++)
        {
            BoxBlur(pixels, scratch, Width, Height, r, horizontal: true);
            // The vertical half writes back into pixels, so every pass ends with the result in the
            // canvas's own array.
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
                // An output pixel averages source columns x0 up to but excluding x1. Halving the
                // width gives sx = 2, so x = 3 covers columns 6 and 7. When enlarging, the max
                // keeps the range one column wide, so source pixels are repeated.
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
            // Colour is stored already multiplied by alpha, so it must be scaled by the tint's
            // alpha as well as its channel.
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
            // Dividing by alpha restores straight colour; the skip above also keeps zero out of
            // this division.
            bytes[i] = ToByte(pixels[i] / a);
            bytes[i + 1] = ToByte(pixels[i + 1] / a);
            bytes[i + 2] = ToByte(pixels[i + 2] / a);
        }
        return bytes;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Averages along one axis with a running sum, so the cost per pixel does not grow with r. The
    /// two arrays must differ, because source values are read again after their positions in dst
    /// have been written.
    /// </summary>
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
                // Slides the window for the next pixel. With r = 1, the sum at k = 1 holds pixels
                // 0 to 2; adding 3 and removing 0 readies it for k = 2.
                int add = k + r + 1, remove = k - r;
                if (add < length) { int i = Index(add); for (int c = 0; c < 4; c++) acc[c] += src[i + c]; }
                if (remove >= 0) { int i = Index(remove); for (int c = 0; c < 4; c++) acc[c] -= src[i + c]; }
            }
        });
    }
}
