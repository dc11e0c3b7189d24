namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// The mipmap levels of an RGBA picture, built on the CPU the way the GPU builds them: each level
/// halves the one above (never below one pixel) and samples it bilinearly at its own pixel centres,
/// so an even side averages pixel pairs. The levels follow one another in one buffer, as Raylib
/// uploads them.
/// </summary>
public static class MipmapChain
{
    private const int Channels = 4;

    /// <summary>How many levels a picture of this size has, itself included, down to one pixel.</summary>
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        for (var side = Math.Max(width, height); side > 1; side /= 2) levels++;
        return levels;
    }

    /// <summary>The picture's own pixels (top row first) followed by every smaller level.</summary>
    public static byte[] Build(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var levels = LevelCount(width, height);
        var total = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += w * h * Channels;
        var chain = new byte[total];
        rgba[..(width * height * Channels)].CopyTo(chain);
        int source = 0, sw = width, sh = height, target = width * height * Channels;
        for (var i = 1; i < levels; i++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            Halve(chain.AsSpan(source, sw * sh * Channels), sw, sh, chain.AsSpan(target, dw * dh * Channels), dw, dh);
            (source, sw, sh) = (target, dw, dh);
            target += dw * dh * Channels;
        }
        return chain;
    }

    private static void Halve(ReadOnlySpan<byte> from, int sw, int sh, Span<byte> to, int dw, int dh)
    {
        if (sw == dw * 2 && sh == dh * 2)
        {
            AveragePairs(from, sw, to, dw, dh);
            return;
        }
        for (var y = 0; y < dh; y++)
        {
            var (y0, y1, fy) = Taps(y, sw: sh, dw: dh);
            for (var x = 0; x < dw; x++)
            {
                var (x0, x1, fx) = Taps(x, sw, dw);
                for (var c = 0; c < Channels; c++)
                {
                    var top = Lerp(from[(y0 * sw + x0) * Channels + c], from[(y0 * sw + x1) * Channels + c], fx);
                    var bottom = Lerp(from[(y1 * sw + x0) * Channels + c], from[(y1 * sw + x1) * Channels + c], fx);
                    to[(y * dw + x) * Channels + c] = (byte)Math.Clamp((int)MathF.Round(top + (bottom - top) * fy, MidpointRounding.AwayFromZero), 0, 255);
                }
            }
        }
    }

    // Both sides even: each target pixel's centre lies midway between four source pixels, so the
    // bilinear sample is their rounded mean, taken here in whole numbers (atlas pages are large).
    private static void AveragePairs(ReadOnlySpan<byte> from, int sw, Span<byte> to, int dw, int dh)
    {
        var rowBytes = sw * Channels;
        for (var y = 0; y < dh; y++)
        {
            var top = from.Slice(2 * y * rowBytes, rowBytes);
            var bottom = from.Slice((2 * y + 1) * rowBytes, rowBytes);
            var target = to.Slice(y * dw * Channels, dw * Channels);
            for (int x = 0, s = 0; x < target.Length; x += Channels, s += 2 * Channels)
                for (var c = 0; c < Channels; c++)
                    target[x + c] = (byte)((top[s + c] + top[s + Channels + c] + bottom[s + c] + bottom[s + Channels + c] + 2) >> 2);
        }
    }

    // The two source pixels either side of a target pixel's centre and how far it lies between them, clamped at the edges.
    private static (int first, int second, float weight) Taps(int index, int sw, int dw)
    {
        var at = (index + 0.5f) * sw / dw - 0.5f;
        var first = (int)MathF.Floor(at);
        var weight = at - first;
        return (Math.Clamp(first, 0, sw - 1), Math.Clamp(first + 1, 0, sw - 1), weight);
    }

    private static float Lerp(byte a, byte b, float t) => a + (b - a) * t;
}
