/*
 * Compares two ways to the same state: a tree that is drawn, hit-tested and then changed, and a
 * tree that is changed before its first draw. Changes lists the actions, and the single theory
 * applies each one to both trees and compares the leaf's drawn bounds. It then casts a ray at the
 * expected centre, so that hit testing is checked along with drawing. A new way to move or size an
 * element belongs in Changes, and it must visibly move the leaf.
 */
namespace BlockPuzzle.Engine.Tests.Ui;

/// <summary>
/// Rectangles and matrices are kept from frame to frame; every change that moves, sizes or
/// reparents an element (or anything above it) must still show on the next frame, drawn and hit
/// exactly where a tree built with the change from the start puts it.
/// </summary>
public class PlacementCacheTests
{
    /// <summary>A scaled canvas, a panel, a holder hung from the panel's top, and a leaf image stretched in the holder.</summary>
    public sealed class Tree : IDisposable
    {
        /// <summary>
        /// The steps build on each other: the holder needs its panel, and the leaf is stretched
        /// against the holder's size. The leaf is made with zero size because its insets decide the
        /// rectangle. The panel and Other carry no image, so they affect the result only through
        /// the placement of what hangs below them.
        /// </summary>
        public Tree()
        {
            var scaler = Scene.Canvas.gameObject.AddComponent<CanvasScaler>();
            scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
            scaler.referenceResolution = new Vector2(1080, 1920);
            Panel = Scene.Rect("Panel", null, 100, 200, 800, 1200);
            Other = Scene.Rect("Other", null, 300, 100, 500, 500);
            Holder = Scene.Rect("Holder", Panel, 50, 60, 400, 300);
            // An off-centre pivot makes scaling, rotation and resizing shift the leaf's edges
            // unevenly, so a mistake about the pivot shows up in the bounds.
            Holder.pivot = new Vector2(0.25f, 0.75f);
            // Hung from the top of the panel, so the panel's size moves it.
            Holder.anchorMin = Holder.anchorMax = new Vector2(0.5f, 1f);
            Leaf = Scene.Image("Leaf", Holder, 0, 0, 0, 0).rectTransform.Stretch(10, 20, 30, 40);
        }

        public UiScene Scene { get; } = new();
        public RectTransform Panel { get; }
        public RectTransform Other { get; }
        public RectTransform Holder { get; }
        public RectTransform Leaf { get; }

        /// <summary>The leaf's drawn rectangle in backend pixels.</summary>
        public Rect LeafOnScreen()
        {
            // The leaf is the tree's only image, so the last triangles drawn are its own. Another
            // image drawn after it would break this.
            var frame = Scene.Render();
            var leaf = frame.Triangles.Last();
            return frame.BoundsOf(leaf);
        }

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// Actions may be relative, as with +=, because both trees start from the same state. Several
    /// act on an ancestor: taking (100, 50) off the panel moves the middle of its top edge, where
    /// the holder hangs, by (-50, -50), and the leaf must follow although nothing on it was set.
    /// Moving the holder with its place kept would leave the leaf where it was, so that case also
    /// resizes the new parent and changes an anchor. In the last case the position is read between
    /// two size changes, so a placement worked out for 10 x 10 must not survive.
    /// </summary>
    public static TheoryData<string, Action<Tree>> Changes => new()
    {
        { "anchored position", t => t.Holder.anchoredPosition += new Vector2(13, -7) },
        { "anchored position with depth", t => t.Holder.anchoredPosition3D = new Vector3(20, 30, 5) },
        { "local position", t => t.Holder.localPosition += new Vector3(-11, 17, 0) },
        { "world position", t => t.Leaf.position += new Vector3(25, 5, 0) },
        { "local scale", t => t.Holder.localScale = new Vector3(1.5f, 0.5f, 1f) },
        { "local rotation", t => t.Holder.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f) },
        { "local Euler angles", t => t.Holder.localEulerAngles = new Vector3(0, 0, -25) },
        { "world rotation", t => t.Leaf.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f) },
        { "size delta", t => t.Holder.sizeDelta += new Vector2(40, 10) },
        { "anchor min", t => t.Leaf.anchorMin = new Vector2(0.25f, 0.1f) },
        { "anchor max", t => t.Leaf.anchorMax = new Vector2(0.6f, 0.9f) },
        { "pivot", t => t.Holder.pivot = new Vector2(1f, 0f) },
        { "offset min", t => t.Leaf.offsetMin = new Vector2(5, 9) },
        { "offset max", t => t.Leaf.offsetMax = new Vector2(-3, -12) },
        { "size along one axis", t => t.Holder.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 170) },
        { "stretched", t => t.Holder.Stretch(10, 20, 30, 40) },
        { "placed", t => t.Holder.Place(new Vector2(1f, 1f), new Vector2(90, 80), new Vector2(-20, -30), new Vector2(1f, 1f)) },
        { "the panel's size", t => t.Panel.sizeDelta -= new Vector2(100, 50) },
        { "the panel's pivot", t => t.Panel.pivot = new Vector2(0.5f, 0.5f) },
        { "the panel's anchors", t => { t.Panel.anchorMin = new Vector2(0.1f, 0.1f); t.Panel.anchorMax = new Vector2(0.2f, 0.3f); } },
        { "the panel's scale", t => t.Panel.localScale = new Vector3(0.8f) },
        { "the holder moved under another parent", t => t.Holder.SetParent(t.Other, false) },
        { "the stretched leaf moved under the panel", t => t.Leaf.SetParent(t.Panel, false) },
        { "the holder moved, keeping its place, then resized", t => { t.Holder.SetParent(t.Other, true); t.Other.sizeDelta += new Vector2(30, 30); t.Holder.anchorMax = Vector2.One; } },
        { "the screen's size", t => t.Scene.Context.ScreenSize = new Vector2(720, 1280) },
        { "the screen's shape", t => t.Scene.Context.ScreenSize = new Vector2(1080, 1400) },
        { "moved while hidden", t => { t.Holder.gameObject.SetActive(false); t.Holder.anchoredPosition += new Vector2(50, 50); t.Holder.gameObject.SetActive(true); } },
        { "the size set twice, back to the first", t => { t.Holder.sizeDelta = new Vector2(10, 10); t.Leaf.position += Vector3.Zero; t.Holder.sizeDelta = new Vector2(500, 100); } },
    };

    [Theory, MemberData(nameof(Changes))]
    public void A_change_after_the_tree_was_drawn_shows_where_a_fresh_tree_puts_it(string change, Action<Tree> apply)
    {
        using var drawn = new Tree();
        // Drawing and casting a ray before the change lets both work out their placements from the
        // old state. Without these two steps nothing outdated could be kept, and the comparison
        // would prove little.
        var before = drawn.LeafOnScreen();
        drawn.Scene.Context.EventSystem.RaycastTopmost(new Vector2(500, 900));
        apply(drawn);
        var after = drawn.LeafOnScreen();

        using var fresh = new Tree();
        apply(fresh);
        var expected = fresh.LeafOnScreen();

        // Guards the case itself: if the change left the leaf in place, an outdated rectangle
        // would pass the next check.
        Assert.True(before != expected, $"{change}: the change does not move the leaf, so it shows nothing");
        Assert.True(Near(expected, after), $"{change}: drawn at {after}, a fresh tree draws it at {expected}");
        // Drawn bounds count y downwards while the ray takes y upwards, hence the flip. It uses
        // the current screen height because some changes alter it. For a rotated leaf the centre
        // of the bounds is still the centre of the leaf.
        var centre = new Vector2(expected.center.X, drawn.Scene.Context.ScreenSize.Y - expected.center.Y);
        Assert.Equal("Leaf", drawn.Scene.Context.EventSystem.RaycastTopmost(centre).gameObject?.name);
    }

    /// <summary>
    /// The two trees reach their floats by different sequences of operations, so edges may differ
    /// by up to a thousandth of a pixel.
    /// </summary>
    private static bool Near(Rect a, Rect b) =>
        MathF.Abs(a.xMin - b.xMin) < 1e-3f && MathF.Abs(a.yMin - b.yMin) < 1e-3f &&
        MathF.Abs(a.xMax - b.xMax) < 1e-3f && MathF.Abs(a.yMax - b.yMax) < 1e-3f;
}
