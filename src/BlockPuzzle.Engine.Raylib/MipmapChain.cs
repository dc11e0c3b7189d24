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

    /// <summary>The bytes of every level of a picture of this size, itself included.</summary>
    public static int ByteCount(int width, int height)
    {
        var total = 0;
        for (int i = 0, w = width, h = height, levels = LevelCount(width, height); i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += w * h * Channels;
        return total;
    }

    /// <summary>The picture's own pixels (top row first) followed by every smaller level.</summary>
    public static byte[] Build(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var chain = new byte[ByteCount(width, height)];
        Build(rgba, width, height, chain);
        return chain;
    }

    /// <summary>As <see cref="Build(ReadOnlySpan{byte}, int, int)"/>, into a buffer of <see cref="ByteCount"/> bytes.</summary>
    public static void Build(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> chain)
    {
        var levels = LevelCount(width, height);
        rgba[..(width * height * Channels)].CopyTo(chain);
        int source = 0, sw = width, sh = height, target = width * height * Channels;
        for (var i = 1; i < levels; i++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            Halve(chain.Slice(source, sw * sh * Channels), sw, sh, chain.Slice(target, dw * dh * Channels), dw, dh);
            (source, sw, sh) = (target, dw, dh);
            target += dw * dh * Channels;
        }
    }

    /// <summary>
    /// Re-makes the first <paramref name="levels"/> smaller levels of a chain over each region of
    /// the picture (sprites packed on a page) from the region's own chain, its edge pixels repeated
    /// <paramref name="extrude"/> pixels outwards (halved at each level): sampled at any of those
    /// levels, a region then looks as its own picture would with clamped edges, even where its
    /// size or the pixels beyond its edge would make the page's own halving differ. Regions must
    /// start on a multiple of 2^levels; those that do not keep the page's halving.
    /// </summary>
    public static void RebuildRegions(Span<byte> chain, int width, int height, IEnumerable<(int x, int y, int width, int height)> regions, int levels, int extrude)
    {
        var step = 1 << levels;
        levels = Math.Min(levels, LevelCount(width, height) - 1);
        foreach (var (rx, ry, rw, rh) in regions)
        {
            if (rx % step != 0 || ry % step != 0 || rx < 0 || ry < 0 || rx + rw > width || ry + rh > height) continue;
            var own = new byte[rw * rh * Channels];
            for (var row = 0; row < rh; row++)
                chain.Slice(((ry + row) * width + rx) * Channels, rw * Channels).CopyTo(own.AsSpan(row * rw * Channels));
            var ownChain = Build(own, rw, rh);
            int ownOffset = rw * rh * Channels, pageOffset = width * height * Channels;
            for (int level = 1, ow = rw, oh = rh, pw = width, ph = height; level <= levels; level++)
            {
                (ow, oh, pw, ph) = (Math.Max(1, ow / 2), Math.Max(1, oh / 2), Math.Max(1, pw / 2), Math.Max(1, ph / 2));
                var reach = extrude >> level;
                int x0 = rx >> level, y0 = ry >> level;
                for (var row = Math.Max(-reach, -y0); row < oh + reach && y0 + row < ph; row++)
                {
                    var from = Math.Clamp(row, 0, oh - 1);
                    for (var column = Math.Max(-reach, -x0); column < ow + reach && x0 + column < pw; column++)
                    {
                        var source = ownOffset + (from * ow + Math.Clamp(column, 0, ow - 1)) * Channels;
                        var target = pageOffset + ((y0 + row) * pw + x0 + column) * Channels;
                        ownChain.AsSpan(source, Channels).CopyTo(chain.Slice(target, Channels));
                    }
                }
                ownOffset += ow * oh * Channels;
                pageOffset += pw * ph * Channels;
            }
        }
        // The smaller levels follow from the re-made ones.
        for (int level = 0, offset = 0, w = width, h = height; level < LevelCount(width, height) - 1; level++)
        {
            int dw = Math.Max(1, w / 2), dh = Math.Max(1, h / 2), next = offset + w * h * Channels;
            if (level >= levels) Halve(chain.Slice(offset, w * h * Channels), w, h, chain.Slice(next, dw * dh * Channels), dw, dh);
            (offset, w, h) = (next, dw, dh);
        }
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
