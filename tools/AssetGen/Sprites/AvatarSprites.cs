/*
 * Paints the numbered animal avatars and a neutral fallback on 256-pixel square canvases. Generate
 * gives each one a lit disc, lets an animal method draw over it, clips the result to the disc and
 * adds a white ring before saving. The animal methods layer shapes from back to front, so the
 * order of their calls decides what hides what. Most features are drawn in a loop over side = -1
 * and 1, which mirrors them about the centre line x = 128. Blob gives the large parts their bevel,
 * and Face supplies eyes and mouth to the animals that call it.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;
using static BlockPuzzle.Tools.AssetGen.Imaging.Shapes;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>Round profile pictures: friendly animal faces, plus a neutral one used as the fallback.</summary>
public static class AvatarSprites
{
    private const int Size = 256;
    /// <summary>
    /// Lies 14 pixels below the canvas centre, leaving room for ears above.
    /// </summary>
    private static readonly Vector2 Head = new(128, 142);
    private static readonly ColorF Pink = ColorF.Hex("#FF8FAE");

    private static Vector2 P(float x, float y) => new(x, y);

    public static void Generate(SpriteSheet sheet)
    {
        // The position in this table becomes the number in the file name: avatar_0 is the cat and
        // avatar_7 the frog. Reordering or inserting entries changes which animal a number shows.
        var painters = new (string Name, ColorF Backdrop, Action<Canvas> Draw)[]
        {
            ("cat", ColorF.Hex("#8FD3FF"), Cat),
            ("dog", ColorF.Hex("#FFD27A"), Dog),
            ("bear", ColorF.Hex("#A8E6A1"), Bear),
            ("panda", ColorF.Hex("#FFB3C7"), Panda),
            ("fox", ColorF.Hex("#B9A8FF"), Fox),
            ("rabbit", ColorF.Hex("#7FE0D0"), Rabbit),
            ("chick", ColorF.Hex("#9CC3FF"), Chick),
            ("frog", ColorF.Hex("#FFC89A"), Frog),
        };
        for (int i = 0; i < painters.Length; i++)
        {
            var c = Backdrop(painters[i].Backdrop);
            painters[i].Draw(c);
            // Clipping follows the drawing because some parts overrun the disc: the rabbit's ear
            // tips lie about 132 pixels from the centre, against a radius of 124. The frame goes
            // on last so that it covers them too.
            c.Clip(Circle(c.Centre, 124));
            Frame(c);
            sheet.Save("avatars", $"avatar_{i}", c);
        }
        var fallback = Backdrop(ColorF.Hex("#B8C0D6"));
        // The shoulders are an ellipse centred at y = 236 that runs off the canvas; only its top,
        // from y = 160, shows, 14 pixels below the head circle.
        fallback.Fill(Union(Circle(P(128, 104), 42), Ellipse(P(128, 236), P(82, 76))), ColorF.White);
        fallback.Clip(Circle(fallback.Centre, 124));
        Frame(fallback);
        sheet.Save("avatars", "avatar_default", fallback);
    }

    private static Canvas Backdrop(ColorF colour)
    {
        var c = new Canvas(Size, Size);
        // The gradient is centred up and to the left of the disc, in line with the top-left light
        // of the bevels.
        c.Fill(Circle(c.Centre, 124), Paints.Radial(P(100, 80), 220, (0, colour.Shade(0.3f)), (1, colour.Shade(-0.12f))));
        return c;
    }

    /// <summary>
    /// The band spans radius 118 to 124, so its outer edge meets the clip circle.
    /// </summary>
    private static void Frame(Canvas c) => c.Fill(Ring(c.Centre, 121, 6), ColorF.White.WithAlpha(0.9f));

    private static void Blob(Canvas c, Sdf shape, ColorF colour, float bevel = 14)
    {
        // The gradient runs over fixed canvas heights rather than the shape's own extent, so
        // separate parts of one colour, such as ears and head, match where they meet.
        c.Fill(shape, Paints.Bevel(shape, bevel, Paints.Vertical(40, 240, colour.Shade(0.12f), colour.Shade(-0.1f)), 0.3f));
    }

    /// <summary>Eyes with a highlight, rosy cheeks and a small smile, shared by every animal.</summary>
    private static void Face(Canvas c, float eyeGap = 30, float eyeY = 138, float eyeSize = 11, bool cheeks = true, float mouthY = 176)
    {
        // Cheeks follow the eyes, 18 pixels further out and 26 lower. The highlight offset is not
        // multiplied by side, so both eyes catch the light on their left.
        foreach (float side in new[] { -1f, 1f })
        {
            var eye = P(128 + side * eyeGap, eyeY);
            c.Fill(Ellipse(eye, P(eyeSize, eyeSize * 1.2f)), Palette.Ink);
            c.Fill(Circle(eye + P(-eyeSize * 0.3f, -eyeSize * 0.4f), eyeSize * 0.38f), ColorF.White);
            if (cheeks) c.Fill(Ellipse(P(128 + side * (eyeGap + 18), eyeY + 26), P(13, 8)), Pink.WithAlpha(0.55f), 4);
        }
        // Angles run clockwise from the right, so both arcs are lower halves. Centred at 120 and
        // 136 with radius 8, they meet near x = 128 and form a small "w".
        c.Fill(Union(Arc(P(120, mouthY - 6), 8, 4.5f, MathF.PI * 0.15f, MathF.PI * 0.9f), Arc(P(136, mouthY - 6), 8, 4.5f, MathF.PI * 0.1f, MathF.PI * 0.85f)), Palette.Ink);
    }

    /// <summary>
    /// Y grows downwards, so the third corner makes the triangle point down.
    /// </summary>
    private static void Nose(Canvas c, float y, ColorF colour) =>
        c.Fill(Round(Polygon(P(118, y - 5), P(138, y - 5), P(128, y + 6)), 3), colour);

    private static void Cat(Canvas c)
    {
        // Ears are painted before the head so that it hides their bases.
        var fur = ColorF.Hex("#FFA94D");
        foreach (float side in new[] { -1f, 1f })
        {
            var ear = Round(Polygon(P(128 + side * 34, 86), P(128 + side * 76, 46), P(128 + side * 80, 110)), 8);
            Blob(c, ear, fur);
            c.Fill(Round(Polygon(P(128 + side * 46, 90), P(128 + side * 70, 64), P(128 + side * 72, 102)), 4), Pink.WithAlpha(0.8f));
        }
        Blob(c, Ellipse(Head, P(84, 74)), fur);
        // The lower ends sit at 0.8 of the offset, so the outer stripes lean inwards, from x = 144
        // to about 141 on the right.
        foreach (float x in new[] { -16f, 0f, 16f })
            c.Fill(Capsule(P(128 + x, 76), P(128 + x * 0.8f, 94), 7), fur.Shade(-0.18f));
        c.Fill(Ellipse(P(128, 172), P(30, 20)), ColorF.Hex("#FFF1E0"));
        Face(c);
        Nose(c, 162, Pink);
        foreach (float side in new[] { -1f, 1f })
        {
            c.Fill(Capsule(P(128 + side * 40, 166), P(128 + side * 78, 158), 3.5f), Palette.Ink.WithAlpha(0.6f));
            c.Fill(Capsule(P(128 + side * 40, 176), P(128 + side * 78, 180), 3.5f), Palette.Ink.WithAlpha(0.6f));
        }
    }

    private static void Dog(Canvas c)
    {
        var fur = ColorF.Hex("#E3B27A");
        var ears = ColorF.Hex("#8D5A34");
        Blob(c, Ellipse(Head, P(80, 76)), fur);
        // Unlike the cat's, these ears go on after the head and hang over it. Multiplying the
        // angle by side mirrors the tilt, with the lower tips swinging towards the face.
        foreach (float side in new[] { -1f, 1f })
            Blob(c, Rotate(Ellipse(P(128 + side * 78, 134), P(24, 50)), P(128 + side * 78, 134), side * 0.35f), ears);
        // The patch is on one side only and comes before Face, so the eye stays on top of it.
        c.Fill(Ellipse(P(128 + 34, 122), P(26, 22)), ears.WithAlpha(0.5f), 3);
        c.Fill(Ellipse(P(128, 174), P(36, 26)), ColorF.Hex("#FFF4E6"));
        // A mouth at 186 clears the nose, which reaches down to y = 173; the default 176 would run
        // into it.
        Face(c, mouthY: 186);
        c.Fill(Ellipse(P(128, 164), P(13, 9)), Palette.Ink);
        c.Fill(Union(Ellipse(P(128, 192), P(9, 11))), Pink);
    }

    private static void Bear(Canvas c)
    {
        var fur = ColorF.Hex("#A8714A");
        foreach (float side in new[] { -1f, 1f })
        {
            Blob(c, Circle(P(128 + side * 62, 82), 28), fur);
            c.Fill(Circle(P(128 + side * 62, 84), 15), ColorF.Hex("#E8B48A"));
        }
        Blob(c, Ellipse(Head, P(84, 76)), fur);
        c.Fill(Ellipse(P(128, 172), P(36, 27)), ColorF.Hex("#F1CFA8"));
        // The muzzle must already be down, because the mouth is drawn on it.
        Face(c, mouthY: 188);
        c.Fill(Ellipse(P(128, 162), P(14, 10)), Palette.Ink);
    }

    private static void Panda(Canvas c)
    {
        var black = ColorF.Hex("#34364A");
        foreach (float side in new[] { -1f, 1f })
            Blob(c, Circle(P(128 + side * 64, 82), 27), black);
        Blob(c, Ellipse(Head, P(86, 76)), ColorF.Hex("#FAFBFF"));
        // Patches tilt against side, so their lower ends droop outwards. This face draws its own
        // eyes, since dark ones from Face would vanish on the black.
        foreach (float side in new[] { -1f, 1f })
            c.Fill(Rotate(Ellipse(P(128 + side * 32, 140), P(22, 28)), P(128 + side * 32, 140), -side * 0.5f), black);
        foreach (float side in new[] { -1f, 1f })
        {
            c.Fill(Circle(P(128 + side * 31, 138), 10), ColorF.White);
            // Pupils sit one pixel nearer the middle and one lower than the whites.
            c.Fill(Circle(P(128 + side * 30, 139), 6), Palette.Ink);
            c.Fill(Ellipse(P(128 + side * 58, 170), P(12, 7)), Pink.WithAlpha(0.55f), 4);
        }
        c.Fill(Ellipse(P(128, 166), P(12, 8)), black);
        c.Fill(Union(Arc(P(120, 176), 8, 4.5f, MathF.PI * 0.15f, MathF.PI * 0.9f), Arc(P(136, 176), 8, 4.5f, MathF.PI * 0.1f, MathF.PI * 0.85f)), Palette.Ink);
    }

    private static void Fox(Canvas c)
    {
        var fur = ColorF.Hex("#FF7F3F");
        var cream = ColorF.Hex("#FFF4E8");
        foreach (float side in new[] { -1f, 1f })
        {
            Blob(c, Round(Polygon(P(128 + side * 30, 96), P(128 + side * 70, 34), P(128 + side * 86, 112)), 8), fur);
            c.Fill(Round(Polygon(P(128 + side * 44, 96), P(128 + side * 68, 56), P(128 + side * 76, 104)), 4), Palette.Ink.WithAlpha(0.75f));
        }
        // Blending over 24 pixels melts the jaw triangle into the skull without a crease.
        var head = SmoothUnion(24, Ellipse(P(128, 132), P(86, 62)), Round(Polygon(P(60, 150), P(196, 150), P(128, 206)), 10));
        Blob(c, head, fur);
        var mask = SmoothUnion(10, Ellipse(P(92, 170), P(38, 26)), Ellipse(P(164, 170), P(38, 26)), Round(Polygon(P(100, 160), P(156, 160), P(128, 204)), 6));
        // The mask is cut to the head because its lobes reach x = 54 at y = 170, where the head
        // ellipse ends near 60.
        c.Fill(Intersect(mask, head), cream);
        Face(c, eyeGap: 32, eyeY: 136, cheeks: false, mouthY: 186);
        c.Fill(Ellipse(P(128, 176), P(11, 8)), Palette.Ink);
    }

    private static void Rabbit(Canvas c)
    {
        var fur = ColorF.Hex("#F4F5FB");
        foreach (float side in new[] { -1f, 1f })
        {
            // The pivot is near the ear's root, so the tips spread while the roots stay put. The
            // pink inner ear must use the same pivot and angle to stay aligned.
            var ear = Rotate(Ellipse(P(128 + side * 34, 56), P(22, 52)), P(128 + side * 34, 96), side * 0.18f);
            Blob(c, ear, fur);
            c.Fill(Rotate(Ellipse(P(128 + side * 34, 58), P(10, 38)), P(128 + side * 34, 96), side * 0.18f), Pink.WithAlpha(0.8f));
        }
        Blob(c, Ellipse(P(128, 150), P(80, 70)), fur);
        Face(c, eyeY: 144, mouthY: 184);
        c.Fill(Ellipse(P(128, 168), P(9, 6)), Pink);
        // Teeth follow Face so that they cover the lower middle of the mouth; the thin line then
        // splits them in two.
        c.Fill(RoundedRect(120, 184, 16, 14, 3), ColorF.White);
        c.Fill(Capsule(P(128, 186), P(128, 196), 2), ColorF.Hex("#C9CDDB"));
    }

    private static void Chick(Canvas c)
    {
        var feathers = ColorF.Hex("#FFD43B");
        // The tufts precede the body, which hides their lower ends.
        Blob(c, Rotate(Ellipse(P(118, 60), P(10, 22)), P(120, 80), -0.4f), feathers);
        Blob(c, Rotate(Ellipse(P(136, 58), P(9, 20)), P(134, 80), 0.35f), feathers);
        Blob(c, Circle(P(128, 148), 86), feathers);
        foreach (float side in new[] { -1f, 1f })
            Blob(c, Rotate(Ellipse(P(128 + side * 82, 180), P(18, 34)), P(128 + side * 82, 180), side * 0.6f), feathers.Shade(-0.08f));
        // A mouth at 400 falls below the 256-pixel canvas, so only eyes and cheeks appear and the
        // beak takes its place.
        Face(c, eyeGap: 34, eyeY: 136, mouthY: 400);
        var beak = Round(Polygon(P(112, 160), P(144, 160), P(128, 180)), 5);
        c.Fill(beak, Paints.Vertical(156, 182, ColorF.Hex("#FFA033"), ColorF.Hex("#F07A1A")));
    }

    private static void Frog(Canvas c)
    {
        var skin = ColorF.Hex("#6BCB5A");
        Blob(c, Ellipse(P(128, 158), P(94, 70)), skin);
        // The eyes sit on bumps that overlap the body's top, so the bumps are drawn after it and
        // carry their own whites, pupils and highlights instead of using Face.
        foreach (float side in new[] { -1f, 1f })
        {
            var bump = P(128 + side * 46, 98);
            Blob(c, Circle(bump, 32), skin);
            c.Fill(Circle(bump, 21), ColorF.White);
            c.Fill(Circle(bump + P(0, 2), 12), Palette.Ink);
            c.Fill(Circle(bump + P(-4, -3), 4.5f), ColorF.White);
            c.Fill(Ellipse(P(128 + side * 62, 162), P(14, 8)), Pink.WithAlpha(0.6f), 4);
        }
        // From 0.2 to 0.8 of pi the arc passes through straight down, giving a wide smile whose
        // lowest point is near y = 186.
        c.Fill(Arc(P(128, 146), 40, 6, MathF.PI * 0.2f, MathF.PI * 0.8f), skin.Adjust(lightness: 0.55f));
        foreach (float side in new[] { -1f, 1f })
            c.Fill(Circle(P(128 + side * 9, 138), 3), skin.Adjust(lightness: 0.55f));
    }
}
