/*
 * Supplies icon silhouettes as distance fields; nothing is drawn here. The methods combine
 * circles, boxes, strokes and polygons by union, subtraction and intersection, and All calls them
 * to pair shapes with names, building the shapes again on each call. Coordinates lie on a 128 grid
 * with y downwards, so angles grow clockwise from the right. The order of combining matters: a
 * part added after a cut stays whole, while one added before it is cut too.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;
using static BlockPuzzle.Tools.AssetGen.Imaging.Shapes;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>Icon outlines as distance fields on a 128-pixel grid, centred on (64, 64).</summary>
public static class IconGlyphs
{
    public const float Grid = 128;

    /// <summary>
    /// Half of Grid on both axes. Several glyphs are centred on it or turn about it, so it has to
    /// follow a change of Grid, as do the literal coordinates below.
    /// </summary>
    private static readonly Vector2 C = new(64, 64);

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>Every glyph by name, in the order they are listed in the asset notes.</summary>
    public static IReadOnlyList<(string Name, Sdf Shape)> All() =>
    [
        ("settings", Gear()), ("pause", Pause()), ("play", Play()), ("home", Home()), ("back", Back()),
        ("close", Close()), ("lock", Lock()), ("unlock", Unlock()), ("star", Star()), ("check", Check()),
        ("sound_on", SoundOn()), ("sound_off", SoundOff()), ("music_on", MusicOn()), ("music_off", MusicOff()),
        ("vibration", Vibration()), ("vibration_off", VibrationOff()), ("trophy", Trophy()), ("calendar", Calendar()),
        ("reroll", Reroll()), ("shuffle", Shuffle()), ("rotate", RotateArrow()), ("heart", Heart()), ("gift", Gift()),
        ("profile", Profile()), ("shop", ShopBag()), ("palette", PaletteGlyph()), ("crown", Crown()), ("flag", FlagGlyph()),
        ("coin", Coin()), ("gem", Gem()), ("plus", Plus()), ("minus", Minus()), ("info", Info()), ("question", Question()),
        ("bell", Bell()), ("globe", Globe()), ("shield", Shield()), ("video", Video()), ("no_ads", NoAds()),
        ("leaderboard", Podium()), ("menu", Menu()), ("login", Login()), ("hint", Bulb()), ("restart", Restart()),
        ("arrow_left", Chevron(MathF.PI)), ("arrow_right", Chevron(0)), ("arrow_up", Chevron(-MathF.PI / 2)),
        ("arrow_down", Chevron(MathF.PI / 2)), ("image", Picture()),
    ];

    public static Sdf Gear()
    {
        // One tooth is placed above the disc's centre and turned about it in eight steps of 45
        // degrees. The hole is cut last, from the joined shape.
        var teeth = new List<Sdf> { Circle(C, 36) };
        for (int i = 0; i < 8; i++)
            teeth.Add(Rotate(RoundedBox(P(64, 22), P(10, 12), 4), C, i * MathF.Tau / 8));
        return Subtract(Round(Union(teeth.ToArray()), 0), Circle(C, 15));
    }

    public static Sdf Pause() => Union(RoundedRect(36, 28, 20, 72, 7), RoundedRect(72, 28, 20, 72, 7));

    /// <summary>
    /// The corners span x = 44 to 96, right of the grid's middle, because a triangle's weight lies
    /// near its flat side: the centroid is at 61.3.
    /// </summary>
    public static Sdf Play() => Round(Polygon(P(44, 32), P(96, 64), P(44, 96)), 6);

    public static Sdf Home()
    {
        var roof = Round(Polygon(P(64, 22), P(108, 60), P(20, 60)), 5);
        var body = RoundedRect(32, 52, 64, 50, 7);
        // Reaches y = 106, below the body's 102, so the door opens through the bottom edge instead
        // of leaving a sill.
        var door = RoundedRect(54, 72, 20, 34, 6);
        return Subtract(Union(roof, body), door);
    }

    public static Sdf Back() => Union(
        Capsule(P(34, 64), P(96, 64), 17),
        Polyline(17, P(62, 34), P(32, 64), P(62, 94)));

    public static Sdf Close() => Union(Capsule(P(38, 38), P(90, 90), 18), Capsule(P(90, 38), P(38, 90), 18));

    public static Sdf Lock()
    {
        // Keeps the part of the ring above y = 56. The legs stand at 64 - 22 and 64 + 22, on the
        // ring's centre line, and run to 62, into the body that starts at 58, so no gap opens.
        var shackle = Intersect(Ring(P(64, 50), 22, 12), Union(RoundedRect(0, 0, 128, 56, 0)));
        var legs = Union(Capsule(P(42, 50), P(42, 62), 12), Capsule(P(86, 50), P(86, 62), 12));
        var body = RoundedRect(28, 58, 72, 52, 11);
        var keyhole = Union(Circle(P(64, 79), 7), RoundedRect(60.5f, 80, 7, 17, 3.5f));
        return Subtract(Union(shackle, legs, body), keyhole);
    }

    public static Sdf Unlock()
    {
        // The ring is cut at y = 48, 10 above the body, so its left end hangs free at x = 60; the
        // leg carries on the right end at x = 80 + 20.
        var shackle = Intersect(Ring(P(80, 42), 20, 12), RoundedRect(0, 0, 128, 48, 0));
        var leg = Capsule(P(100, 42), P(100, 58), 12);
        var body = RoundedRect(22, 58, 72, 52, 11);
        var keyhole = Union(Circle(P(58, 79), 7), RoundedRect(54.5f, 80, 7, 17, 3.5f));
        return Subtract(Union(shackle, leg, body), keyhole);
    }

    /// <summary>
    /// The centre is at 67 rather than 64 because a star with a point at the top reaches less far
    /// down: from 21 to about 104 before rounding.
    /// </summary>
    public static Sdf Star() => Round(Shapes.Star(P(64, 67), 46, 21, 5), 5);

    public static Sdf Check() => Polyline(20, P(30, 66), P(54, 90), P(98, 40));

    public static Sdf Heart() => Shapes.Heart(P(64, 66), 92);

    public static Sdf Plus() => Union(Capsule(P(64, 30), P(64, 98), 20), Capsule(P(30, 64), P(98, 64), 20));

    public static Sdf Minus() => Capsule(P(30, 64), P(98, 64), 20);

    /// <summary>
    /// Angle 0 points right. All passes pi for left, -pi / 2 for up and pi / 2 for down, and
    /// turning about C keeps the four arrows centred alike.
    /// </summary>
    public static Sdf Chevron(float angle) => Rotate(Polyline(18, P(50, 32), P(82, 64), P(50, 96)), C, angle);

    public static Sdf Menu() => Union(Capsule(P(30, 38), P(98, 38), 14), Capsule(P(30, 64), P(98, 64), 14), Capsule(P(30, 90), P(98, 90), 14));

    public static Sdf Info() => Subtract(Circle(C, 46),
        Union(Circle(P(64, 40), 7.5f), RoundedRect(57, 55, 14, 38, 6)));

    /// <summary>
    /// The hook runs from the left over the top and ends near (66, 66), where the short upright
    /// stroke from y = 62 to 70 picks it up.
    /// </summary>
    public static Sdf Question() => Subtract(Circle(C, 46), Union(
        Arc(P(64, 52), 14, 11, MathF.PI * 0.95f, MathF.PI * 2.45f),
        Capsule(P(64, 62), P(64, 70), 11),
        Circle(P(64, 87), 6.5f)));

    public static Sdf Gift()
    {
        var box = RoundedRect(26, 58, 76, 50, 6);
        var lid = RoundedRect(20, 42, 88, 20, 6);
        // The box starts at 58 and the lid ends at 62, so they overlap until the slit from 60 to
        // 64 parts them.
        var gaps = Union(RoundedRect(58, 40, 12, 70, 0), RoundedRect(0, 60, 128, 4, 0));
        var bow = Union(
            Subtract(Rotate(Ellipse(P(48, 32), P(18, 10)), P(48, 32), 0.5f), Rotate(Ellipse(P(48, 32), P(8, 3.5f)), P(48, 32), 0.5f)),
            Subtract(Rotate(Ellipse(P(80, 32), P(18, 10)), P(80, 32), -0.5f), Rotate(Ellipse(P(80, 32), P(8, 3.5f)), P(80, 32), -0.5f)));
        return Union(Subtract(Union(box, lid), gaps), bow, Circle(P(64, 38), 7));
    }

    public static Sdf Profile() => Union(Circle(P(64, 44), 22),
        Intersect(Ellipse(P(64, 112), P(44, 40)), RoundedRect(0, 0, 128, 106, 0)));

    public static Sdf ShopBag() => Union(
        Subtract(Round(Polygon(P(28, 44), P(100, 44), P(106, 108), P(22, 108)), 6), Circle(P(48, 60), 0)),
        Subtract(Intersect(Ring(P(64, 44), 20, 9), RoundedRect(0, 0, 128, 46, 0)), Circle(C, 0)),
        Capsule(P(44, 44), P(44, 56), 9), Capsule(P(84, 44), P(84, 56), 9));

    public static Sdf PaletteGlyph()
    {
        var blob = Round(Union(Circle(P(64, 62), 44), Ellipse(P(70, 80), P(40, 30))), 0);
        var holes = Union(Circle(P(76, 88), 10), Circle(P(42, 52), 8), Circle(P(64, 36), 8), Circle(P(88, 48), 8), Circle(P(40, 78), 7));
        return Subtract(blob, holes);
    }

    /// <summary>
    /// A ball sits 4 above each of the three upper points: (20, 44) has its ball at (20, 40).
    /// </summary>
    public static Sdf Crown() => Union(
        Round(Polygon(P(20, 44), P(44, 66), P(64, 30), P(84, 66), P(108, 44), P(98, 92), P(30, 92)), 4),
        RoundedRect(30, 96, 68, 12, 5), Circle(P(20, 40), 8), Circle(P(64, 26), 8), Circle(P(108, 40), 8));

    public static Sdf FlagGlyph() => Union(
        Capsule(P(32, 22), P(32, 108), 10),
        Round(Polygon(P(36, 24), P(66, 20), P(98, 28), P(98, 70), P(66, 62), P(36, 66)), 3));

    public static Sdf Coin() => Subtract(Circle(C, 44), Subtract(Circle(C, 33), Circle(C, 28)),
        Round(Shapes.Star(C, 18, 8, 5), 1));

    /// <summary>
    /// The facet lines are cuts 4 wide that branch at y = 52, the height of the gem's widest
    /// corners.
    /// </summary>
    public static Sdf Gem() => Subtract(
        Round(Polygon(P(40, 28), P(88, 28), P(110, 52), P(64, 104), P(18, 52)), 3),
        Union(Capsule(P(22, 52), P(106, 52), 4), Capsule(P(50, 30), P(40, 52), 4), Capsule(P(78, 30), P(88, 52), 4),
            Capsule(P(40, 52), P(64, 100), 4), Capsule(P(88, 52), P(64, 100), 4)));

    private static Sdf Speaker() => Round(Union(
        RoundedRect(22, 50, 22, 28, 3),
        Polygon(P(36, 50), P(62, 30), P(62, 98), P(36, 78))), 3);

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

    public static Sdf MusicOff() => Union(
        Subtract(Note(), Capsule(P(18, 18), P(110, 110), 22)),
        Capsule(P(22, 22), P(106, 106), 10));

    private static Sdf Phone() => Subtract(RoundedRect(44, 22, 40, 84, 9), RoundedRect(51, 32, 26, 60, 3));

    public static Sdf Vibration() => Union(Phone(),
        Polyline(7, P(30, 42), P(22, 52), P(32, 62), P(22, 72), P(30, 82)),
        Polyline(7, P(98, 42), P(106, 52), P(96, 62), P(106, 72), P(98, 82)));

    /// <summary>
    /// Phone and shake lines are joined before the cut, so the band of 20 passes through both; the
    /// bar of 9 then leaves 5.5 clear on either side. The shake lines use the same points as in
    /// Vibration, so a change there has to be made here too.
    /// </summary>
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
        // Columns are 21 apart with cells 14 wide, rows 20 apart with cells 13 high, so the gaps
        // are 7 both ways.
        for (int row = 0; row < 2; row++)
        for (int col = 0; col < 3; col++)
            days.Add(RoundedRect(36 + col * 21, 58 + row * 20, 14, 13, 3));
        return Union(days.ToArray());
    }

    /// <summary>
    /// The angle is the direction the tip points in. The rear corners go back by size at 0.6
    /// radians to either side, so the head is about 0.83 times size long before rounding.
    /// </summary>
    private static Sdf ArrowHead(Vector2 tip, float angle, float size) =>
        Round(Polygon(tip, Polar(tip, size, angle + MathF.PI - 0.6f), Polar(tip, size, angle + MathF.PI + 0.6f)), 3);

    /// <summary>A clockwise arc stroke ending in an arrowhead that follows the turn.</summary>
    private static Sdf TurnArrow(float from, float to, float radius = 34, float thickness = 13, float head = 28)
    {
        // The end of the turn on the circle. The tip is moved on from here along the tangent by
        // 0.35 of the head's size, 9.8 pixels for a head of 28.
        var end = Polar(C, radius, to);
        float heading = to + MathF.PI / 2;
        // The stroke stops a little short so the head's tip sits on the circle's path.
        float trimmed = to - head * 0.45f / radius;
        return Union(Arc(C, radius, thickness, from, trimmed), ArrowHead(end + Polar(Vector2.Zero, head * 0.35f, heading), heading, head));
    }

    /// <summary>
    /// Adding pi to both angles of the first arrow gives the second, so they face each other across
    /// the centre; either one sweeps 0.77 pi.
    /// </summary>
    public static Sdf Reroll() => Union(
        TurnArrow(MathF.PI * 1.05f, MathF.PI * 1.82f, 34, 12, 26),
        TurnArrow(MathF.PI * 0.05f, MathF.PI * 0.82f, 34, 12, 26));

    public static Sdf Shuffle() => Union(
        Polyline(11, P(22, 40), P(44, 40), P(80, 88), P(94, 88)),
        Polyline(11, P(22, 88), P(44, 88), P(80, 40), P(94, 40)),
        ArrowHead(P(110, 40), 0, 24), ArrowHead(P(110, 88), 0, 24));

    /// <summary>
    /// Sweeps 1.62 pi, about 292 degrees, and ends at the top, where the clockwise heading is to
    /// the right.
    /// </summary>
    public static Sdf RotateArrow() => TurnArrow(-MathF.PI * 0.12f, MathF.PI * 1.5f);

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
    /// The side circles have radius 68 and centres 60 away from the globe's, so their near edges
    /// pass 8 beyond the middle on the opposite side.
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

    /// <summary>
    /// The three blocks share the floor y = 110: 36 + 74, 60 + 50 and 72 + 38. Change top and
    /// height together.
    /// </summary>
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
    /// What is cut is the window without its scenery, so hills and sun stay solid inside the
    /// opening.
    /// </summary>
    public static Sdf Picture() => Subtract(RoundedRect(18, 26, 92, 76, 12), Subtract(RoundedRect(28, 36, 72, 56, 4),
        Union(Polygon(P(28, 92), P(56, 58), P(76, 80), P(86, 70), P(100, 86), P(100, 92)), Circle(P(82, 50), 8))));
}
