/*
 * Paints the Korean flag on the canvas that Generate passes in: a white field, a two-colour disc,
 * then four groups of three bars. Disc and bars use the same tilt, so they stay in line with the
 * flag's diagonals; Generate clips the corners afterwards.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;
using static BlockPuzzle.Tools.AssetGen.Imaging.Shapes;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

public static partial class FlagSprites
{
    private static void Korean(Canvas c)
    {
        Band(c, 0, 0, W, H, "#FFFFFF");
        var centre = P(W / 2f, H / 2f);
        const float r = 15;
        // The slope 2 / 3 equals H / W, 64 / 96, so this is the angle of the flag's own diagonal,
        // about 33.7 degrees.
        float tilt = MathF.Atan2(2, 3);
        var red = ColorF.Hex("#D8303A");
        var blue = ColorF.Hex("#1F4FA8");
        // The two interlocking halves: red above the tilted axis, each swelling into the other.
        c.Fill(Circle(centre, r), (p, _) =>
        {
            // u runs along the tilted axis and v across it, negative above. The half-radius
            // circles at u = -7.5 and 7.5 then override the straight split.
            var d = p - centre;
            float u = d.X * MathF.Cos(-tilt) - d.Y * MathF.Sin(-tilt);
            float v = d.X * MathF.Sin(-tilt) + d.Y * MathF.Cos(-tilt);
            bool isRed = v < 0;
            if (Vector2.Distance(new Vector2(u, v), new Vector2(-r / 2, 0)) < r / 2) isRed = true;
            if (Vector2.Distance(new Vector2(u, v), new Vector2(r / 2, 0)) < r / 2) isRed = false;
            return isRed ? red : blue;
        });
        // Trigrams on the diagonals: heaven, water, fire and earth, bars drawn across the diagonal.
        var patterns = new (float Angle, bool[] Broken)[]
        {
            (MathF.PI + tilt, [false, false, false]),
            (-tilt, [true, false, true]),
            (MathF.PI - tilt, [false, true, false]),
            (tilt, [true, true, true]),
        };
        var ink = ColorF.Hex("#222222");
        foreach (var (angle, broken) in patterns)
        {
            var axis = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var across = new Vector2(-axis.Y, axis.X);
            for (int i = 0; i < 3; i++)
            {
                // Bars sit 24, 29 and 34 from the centre; at width 3 that leaves 2 pixels between
                // them.
                var mid = centre + axis * (24 + i * 5);
                if (broken[i])
                {
                    c.Fill(Capsule(mid - across * 7, mid - across * 1.5f, 3), ink);
                    c.Fill(Capsule(mid + across * 1.5f, mid + across * 7, 3), ink);
                }
                else c.Fill(Capsule(mid - across * 7, mid + across * 7, 3), ink);
            }
        }
    }
}
