/*
 * Builds icons for sound, media, game actions and menus as distance fields on the 128 grid. Shared
 * parts such as Speaker, Note, Phone, ArrowHead and TurnArrow are private and combined by the
 * public methods, so changing one alters the icons that use it. In icons crossed out by a long
 * diagonal bar, a wider band is cut first and the bar added afterwards, which leaves a gap around
 * it.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;
using static BlockPuzzle.Tools.AssetGen.Imaging.Shapes;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

public static partial class IconGlyphs
{
    private static Sdf Speaker() => Round(Union(
        RoundedRect(22, 50, 22, 28, 3),
        Polygon(P(36, 50), P(62, 30), P(62, 98), P(36, 78))), 3);

    /// <summary>
    /// Both waves are centred on the speaker's front edge and span 56.25 degrees up and down; with
    /// stroke 10 they cover radii 13 to 23 and 31 to 41.
    /// </summary>
    public static Sdf SoundOn() => Union(Speaker(),
        Arc(P(62, 64), 18, 10, -MathF.PI / 3.2f, MathF.PI / 3.2f),
        Arc(P(62, 64), 36, 10, -MathF.PI / 3.2f, MathF.PI / 3.2f));

    public static Sdf SoundOff() => Union(Speaker(),
        Capsule(P(76, 50), P(104, 78), 11), Capsule(P(104, 50), P(76, 78), 11));

    private static Sdf Note() => Union(
        Rotate(Ellipse(P(40, 92), P(15, 11)), P(40, 92), -0.4f),
        Rotate(Ellipse(P(88, 82), P(15, 11)), P(88, 82), -0.4f),
        Capsule(P(52, 90), P(52, 34), 9),
        Capsule(P(100, 80), P(100, 26), 9),
        Round(Polygon(P(48, 30), P(104, 20), P(104, 36), P(48, 46)), 2));

    public static Sdf MusicOn() => Note();

    /// <summary>
    /// The cut is 22 wide and the bar 10, so 6 pixels stay clear on both sides. A bar added before
    /// the cut would be removed by it.
    /// </summary>
    public static Sdf MusicOff() => Union(
        Subtract(Note(), Capsule(P(18, 18), P(110, 110), 22)),
        Capsule(P(22, 22), P(106, 106), 10));

    private static Sdf Phone() => Subtract(RoundedRect(44, 22, 40, 84, 9), RoundedRect(51, 32, 26, 60, 3));

    public static Sdf Vibration() => Union(Phone(),
        Polyline(7, P(30, 42), P(22, 52), P(32, 62), P(22, 72), P(30, 82)),
        Polyline(7, P(98, 42), P(106, 52), P(96, 62), P(106, 72), P(98, 82)));

    public static Sdf VibrationOff() => Union(
        Subtract(Union(Phone(), Polyline(7, P(30, 42), P(22, 52), P(32, 62), P(22, 72), P(30, 82)),
            Polyline(7, P(98, 42), P(106, 52), P(96, 62), P(106, 72), P(98, 82))), Capsule(P(18, 18), P(110, 110), 20)),
        Capsule(P(22, 22), P(106, 106), 9));

    public static Sdf Trophy()
    {
        var cup = Round(Polygon(P(36, 22), P(92, 22), P(88, 56), P(64, 76), P(40, 56)), 4);
        var cupBowl = Union(cup, Intersect(Circle(P(64, 46), 28), RoundedRect(0, 40, 128, 88, 0)));
        var handles = Union(Arc(P(36, 40), 13, 8, MathF.PI * 0.5f, MathF.PI * 1.5f), Arc(P(92, 40), 13, 8, -MathF.PI * 0.5f, MathF.PI * 0.5f));
        var stem = RoundedRect(57, 70, 14, 22, 3);
        var foot = Union(RoundedRect(40, 90, 48, 10, 4), RoundedRect(32, 98, 64, 12, 5));
        return Union(cupBowl, handles, stem, foot);
    }

    public static Sdf Calendar()
    {
        var page = Subtract(RoundedRect(20, 28, 88, 80, 12), RoundedRect(30, 52, 68, 46, 5));
        var rings = Union(Capsule(P(44, 20), P(44, 36), 11), Capsule(P(84, 20), P(84, 36), 11));
        var days = new List<Sdf> { page, rings };
        // Six cells: x starts at 36, 57 and 78, y at 58 and 78. The last one ends at (92, 91),
        // inside the page opening that ends at (98, 98).
        for (int row = 0; row < 2; row++)
        for (int col = 0; col < 3; col++)
            days.Add(RoundedRect(36 + col * 21, 58 + row * 20, 14, 13, 3));
        return Union(days.ToArray());
    }

    /// <summary>
    /// The two rear corners lie size away from the tip, 0.6 radians either side of straight back.
    /// For tip (110, 40), angle 0 and size 24 they are near (90.2, 26.4) and (90.2, 53.6).
    /// </summary>
    private static Sdf ArrowHead(Vector2 tip, float angle, float size) =>
        Round(Polygon(tip, Polar(tip, size, angle + MathF.PI - 0.6f), Polar(tip, size, angle + MathF.PI + 0.6f)), 3);

    /// <summary>A clockwise arc stroke ending in an arrowhead that follows the turn.</summary>
    private static Sdf TurnArrow(float from, float to, float radius = 34, float thickness = 13, float head = 28)
    {
        var end = Polar(C, radius, to);
        // With y downwards, growing angles turn clockwise, so a quarter turn ahead of the radius
        // is the direction of travel.
        float heading = to + MathF.PI / 2;
        // The stroke stops a little short so the head's tip sits on the circle's path.
        float trimmed = to - head * 0.45f / radius;
        return Union(Arc(C, radius, thickness, from, trimmed), ArrowHead(end + Polar(Vector2.Zero, head * 0.35f, heading), heading, head));
    }

    public static Sdf Reroll() => Union(
        TurnArrow(MathF.PI * 1.05f, MathF.PI * 1.82f, 34, 12, 26),
        TurnArrow(MathF.PI * 0.05f, MathF.PI * 0.82f, 34, 12, 26));

    public static Sdf Shuffle() => Union(
        Polyline(11, P(22, 40), P(44, 40), P(80, 88), P(94, 88)),
        Polyline(11, P(22, 88), P(44, 88), P(80, 40), P(94, 40)),
        ArrowHead(P(110, 40), 0, 24), ArrowHead(P(110, 88), 0, 24));

    public static Sdf RotateArrow() => TurnArrow(-MathF.PI * 0.12f, MathF.PI * 1.5f);

    /// <summary>
    /// Mirroring about 64, the grid's middle, keeps the icon in place and reverses the turn.
    /// </summary>
    public static Sdf Restart() => Flip(RotateArrow(), 64);

    public static Sdf Video() => Union(
        Subtract(RoundedRect(18, 36, 70, 56, 12), Round(Polygon(P(44, 50), P(66, 64), P(44, 78)), 2)),
        Round(Polygon(P(92, 58), P(110, 44), P(110, 84), P(92, 70)), 4));

    public static Sdf NoAds() => Union(
        Subtract(Video(), Capsule(P(16, 16), P(112, 112), 22)),
        Capsule(P(22, 22), P(106, 106), 10));

    public static Sdf Bell() => Union(
        Round(Polygon(P(64, 24), P(86, 36), P(90, 78), P(102, 90), P(26, 90), P(38, 78), P(42, 36)), 6),
        Circle(P(64, 100), 10), Circle(P(64, 22), 7));

    /// <summary>
    /// The circles centred at x = 124 and x = 4 cross the equator at 56 and 72; intersecting them
    /// with radius 40 keeps just their parts inside the globe.
    /// </summary>
    public static Sdf Globe() => Union(
        Ring(C, 40, 9), Capsule(P(24, 64), P(104, 64), 8),
        Intersect(Ring(P(64, 64), 40, 9), Circle(C, 44)),
        Intersect(Ring(P(124, 64), 68, 8), Circle(C, 40)),
        Intersect(Ring(P(4, 64), 68, 8), Circle(C, 40)),
        Intersect(Outline(Ellipse(C, P(18, 40)), 8), Circle(C, 40)));

    public static Sdf Shield() => Subtract(
        Round(Polygon(P(64, 18), P(104, 32), P(100, 74), P(64, 110), P(28, 74), P(24, 32)), 5),
        Polyline(10, P(46, 64), P(60, 78), P(84, 50)));

    public static Sdf Podium() => Union(
        RoundedRect(48, 36, 32, 74, 5), RoundedRect(16, 60, 30, 50, 5), RoundedRect(82, 72, 30, 38, 5),
        Round(Shapes.Star(P(64, 20), 11, 5, 5), 1));

    public static Sdf Login() => Union(
        Subtract(RoundedRect(60, 22, 46, 84, 10), RoundedRect(70, 32, 26, 64, 3)),
        Capsule(P(20, 64), P(62, 64), 13),
        ArrowHead(P(76, 64), 0, 30));

    public static Sdf Bulb() => Union(
        Circle(P(64, 52), 30),
        Round(Polygon(P(46, 66), P(82, 66), P(76, 86), P(52, 86)), 2),
        RoundedRect(50, 90, 28, 8, 4), RoundedRect(54, 101, 20, 8, 4));

    /// <summary>
    /// The inner subtraction takes hills and sun out of the window cut, so they remain solid. The
    /// hills reach y = 92, the window's lower edge, and so join the frame.
    /// </summary>
    public static Sdf Picture() => Subtract(RoundedRect(18, 26, 92, 76, 12), Subtract(RoundedRect(28, 36, 72, 56, 4),
        Union(Polygon(P(28, 92), P(56, 58), P(76, 80), P(86, 70), P(100, 86), P(100, 92)), Circle(P(82, 50), 8))));
}
