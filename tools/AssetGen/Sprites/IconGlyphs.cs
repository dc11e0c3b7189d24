using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;
using static BlockPuzzle.Tools.AssetGen.Imaging.Shapes;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>Icon outlines as distance fields on a 128-pixel grid, centred on (64, 64).</summary>
public static partial class IconGlyphs
{
    public const float Grid = 128;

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
        var teeth = new List<Sdf> { Circle(C, 36) };
        for (int i = 0; i < 8; i++)
            teeth.Add(Rotate(RoundedBox(P(64, 22), P(10, 12), 4), C, i * MathF.Tau / 8));
        return Subtract(Round(Union(teeth.ToArray()), 0), Circle(C, 15));
    }

    public static Sdf Pause() => Union(RoundedRect(36, 28, 20, 72, 7), RoundedRect(72, 28, 20, 72, 7));

    public static Sdf Play() => Round(Polygon(P(44, 32), P(96, 64), P(44, 96)), 6);

    public static Sdf Home()
    {
        var roof = Round(Polygon(P(64, 22), P(108, 60), P(20, 60)), 5);
        var body = RoundedRect(32, 52, 64, 50, 7);
        var door = RoundedRect(54, 72, 20, 34, 6);
        return Subtract(Union(roof, body), door);
    }

    public static Sdf Back() => Union(
        Capsule(P(34, 64), P(96, 64), 17),
        Polyline(17, P(62, 34), P(32, 64), P(62, 94)));

    public static Sdf Close() => Union(Capsule(P(38, 38), P(90, 90), 18), Capsule(P(90, 38), P(38, 90), 18));

    public static Sdf Lock()
    {
        var shackle = Intersect(Ring(P(64, 50), 22, 12), Union(RoundedRect(0, 0, 128, 56, 0)));
        var legs = Union(Capsule(P(42, 50), P(42, 62), 12), Capsule(P(86, 50), P(86, 62), 12));
        var body = RoundedRect(28, 58, 72, 52, 11);
        var keyhole = Union(Circle(P(64, 79), 7), RoundedRect(60.5f, 80, 7, 17, 3.5f));
        return Subtract(Union(shackle, legs, body), keyhole);
    }

    public static Sdf Unlock()
    {
        var shackle = Intersect(Ring(P(80, 42), 20, 12), RoundedRect(0, 0, 128, 48, 0));
        var leg = Capsule(P(100, 42), P(100, 58), 12);
        var body = RoundedRect(22, 58, 72, 52, 11);
        var keyhole = Union(Circle(P(58, 79), 7), RoundedRect(54.5f, 80, 7, 17, 3.5f));
        return Subtract(Union(shackle, leg, body), keyhole);
    }

    public static Sdf Star() => Round(Shapes.Star(P(64, 67), 46, 21, 5), 5);

    public static Sdf Check() => Polyline(20, P(30, 66), P(54, 90), P(98, 40));

    public static Sdf Heart() => Shapes.Heart(P(64, 66), 92);

    public static Sdf Plus() => Union(Capsule(P(64, 30), P(64, 98), 20), Capsule(P(30, 64), P(98, 64), 20));

    public static Sdf Minus() => Capsule(P(30, 64), P(98, 64), 20);

    public static Sdf Chevron(float angle) => Rotate(Polyline(18, P(50, 32), P(82, 64), P(50, 96)), C, angle);

    public static Sdf Menu() => Union(Capsule(P(30, 38), P(98, 38), 14), Capsule(P(30, 64), P(98, 64), 14), Capsule(P(30, 90), P(98, 90), 14));

    public static Sdf Info() => Subtract(Circle(C, 46),
        Union(Circle(P(64, 40), 7.5f), RoundedRect(57, 55, 14, 38, 6)));

    public static Sdf Question() => Subtract(Circle(C, 46), Union(
        Arc(P(64, 52), 14, 11, MathF.PI * 0.95f, MathF.PI * 2.45f),
        Capsule(P(64, 62), P(64, 70), 11),
        Circle(P(64, 87), 6.5f)));
}
