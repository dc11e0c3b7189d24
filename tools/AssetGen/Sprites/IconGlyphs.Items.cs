/*
 * Builds icon silhouettes of objects and rewards as distance fields on the 128 grid, joining solid
 * parts and cutting out the details. Inner lines such as the ribbon, the coin's groove and the
 * gem's facets are gaps rather than a second colour, so one fill colour is enough.
 */
using BlockPuzzle.Tools.AssetGen.Imaging;
using static BlockPuzzle.Tools.AssetGen.Imaging.Shapes;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

public static partial class IconGlyphs
{
    public static Sdf Gift()
    {
        var box = RoundedRect(26, 58, 76, 50, 6);
        var lid = RoundedRect(20, 42, 88, 20, 6);
        // The ribbon slot is 12 wide and the lid gap 4 high, from y = 60 to 64. They are cut
        // before the bow is added, so the bow stays whole.
        var gaps = Union(RoundedRect(58, 40, 12, 70, 0), RoundedRect(0, 60, 128, 4, 0));
        var bow = Union(
            Subtract(Rotate(Ellipse(P(48, 32), P(18, 10)), P(48, 32), 0.5f), Rotate(Ellipse(P(48, 32), P(8, 3.5f)), P(48, 32), 0.5f)),
            Subtract(Rotate(Ellipse(P(80, 32), P(18, 10)), P(80, 32), -0.5f), Rotate(Ellipse(P(80, 32), P(8, 3.5f)), P(80, 32), -0.5f)));
        return Union(Subtract(Union(box, lid), gaps), bow, Circle(P(64, 38), 7));
    }

    /// <summary>
    /// The shoulders start at 112 - 40 = 72, 6 below the head, and are cut flat at y = 106.
    /// </summary>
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

    public static Sdf Crown() => Union(
        Round(Polygon(P(20, 44), P(44, 66), P(64, 30), P(84, 66), P(108, 44), P(98, 92), P(30, 92)), 4),
        RoundedRect(30, 96, 68, 12, 5), Circle(P(20, 40), 8), Circle(P(64, 26), 8), Circle(P(108, 40), 8));

    public static Sdf FlagGlyph() => Union(
        Capsule(P(32, 22), P(32, 108), 10),
        Round(Polygon(P(36, 24), P(66, 20), P(98, 28), P(98, 70), P(66, 62), P(36, 66)), 3));

    /// <summary>
    /// The inner subtraction leaves a ring from 28 to 33, so what is cut is a groove 5 wide and a
    /// star, not the whole middle.
    /// </summary>
    public static Sdf Coin() => Subtract(Circle(C, 44), Subtract(Circle(C, 33), Circle(C, 28)),
        Round(Shapes.Star(C, 18, 8, 5), 1));

    public static Sdf Gem() => Subtract(
        Round(Polygon(P(40, 28), P(88, 28), P(110, 52), P(64, 104), P(18, 52)), 3),
        Union(Capsule(P(22, 52), P(106, 52), 4), Capsule(P(50, 30), P(40, 52), 4), Capsule(P(78, 30), P(88, 52), 4),
            Capsule(P(40, 52), P(64, 100), 4), Capsule(P(88, 52), P(64, 100), 4)));
}
