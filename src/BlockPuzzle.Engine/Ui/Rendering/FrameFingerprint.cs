/*
 * Folds the calls of a drawing walk into one running 64-bit hash, so two walks can be compared by
 * a single number. Reset seeds the hash and has to come before each walk; the draw and clip calls
 * then mix in their arguments through the two Add overloads, and Value reads the result. The order
 * of calls counts, and values compare only within one process, since string hashes differ between
 * runs.
 */
using System.Runtime.CompilerServices;

namespace BlockPuzzle.Engine;

/// <summary>
/// A backend that draws nothing and folds every call into one 64-bit value: two walks of the
/// interface that would draw the same thing the same way give the same value.
/// </summary>
internal sealed class FrameFingerprint : IRenderBackend
{
    private const ulong Prime = 0x100000001B3;
    private ulong value;

    public Vector2 ScreenSize { get; private set; }

    public ulong Value => value;

    public void Reset(Vector2 screenSize)
    {
        ScreenSize = screenSize;
        value = 0xCBF29CE484222325;
        Add(screenSize.X);
        Add(screenSize.Y);
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<UiVertex> vertices)
    {
        Add(1);
        // Goes by object identity, so new pixels in the same texture object leave the value
        // unchanged.
        Add(texture is null ? 0 : RuntimeHelpers.GetHashCode(texture));
        foreach (ref readonly var v in vertices)
        {
            Add(v.Position.X);
            Add(v.Position.Y);
            Add(v.Uv.X);
            Add(v.Uv.Y);
            Add(v.Color.r);
            Add(v.Color.g);
            Add(v.Color.b);
            Add(v.Color.a);
        }
    }

    public void DrawText(FontAsset font, string text, Vector2 topLeft, float fontSize, float spacing, Color color)
    {
        Add(2);
        Add(RuntimeHelpers.GetHashCode(font));
        Add(string.GetHashCode(text, StringComparison.Ordinal));
        Add(text.Length);
        Add(topLeft.X);
        Add(topLeft.Y);
        Add(fontSize);
        Add(spacing);
        Add(color.r);
        Add(color.g);
        Add(color.b);
        Add(color.a);
    }

    public void SetClip(Rect? screenRect)
    {
        // A null clip adds the tag alone, a rectangle adds four numbers more.
        Add(3);
        if (screenRect is not { } r) return;
        Add(r.x);
        Add(r.y);
        Add(r.width);
        Add(r.height);
    }

    private void Add(float f) => Add(BitConverter.SingleToInt32Bits(f));

    /// <summary>
    /// Multiplying carries changes only towards the high bits; the rotation brings them back down
    /// for the next value.
    /// </summary>
    private void Add(int n) => value = System.Numerics.BitOperations.RotateLeft((value ^ (uint)n) * Prime, 23);
}
