/*
 * Draws the interface pieces and saves them to the sheet in the "ui" group. Generate is the way
 * in: it saves panels, shadows, buttons and circles itself, then hands over to
 * GenerateBarsAndSwitches and GenerateLevelPieces. Each drawing method returns a fresh canvas and
 * keeps no state, so what matters is the order of fills inside a method, where later ones cover
 * earlier ones. Slice gives panels and rectangular buttons their common outline, and CircleButton
 * serves both the round buttons and the level buttons.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>Panels, buttons, bars and switches. White pieces are meant to be tinted by the game.</summary>
public static class UiSprites
{
    /// <summary>Nine-slice pieces are 96 pixels square with 32-pixel corners.</summary>
    public const int SliceSize = 96;

    public static void Generate(SpriteSheet sheet)
    {
        var white = new Canvas(4, 4);
        // A constant distance of -1 puts every pixel inside the shape, so the square is solid to
        // its edges and can be stretched without a soft border.
        white.Fill(_ => -1, ColorF.White);
        sheet.Save("ui", "white", white);

        sheet.Save("ui", "panel", Panel(lip: 0));
        sheet.Save("ui", "panel_raised", Panel(lip: 7));
        sheet.Save("ui", "panel_outline", PanelOutline());
        sheet.Save("ui", "shadow_panel", PanelShadow());
        sheet.Save("ui", "shadow_soft", SoftShadow());

        sheet.Save("ui", "button", Button(ColorF.White, tintable: true));
        // The names in ButtonColours become part of the sprite names, as in "button_primary", so
        // renaming an entry renames its files here and in the circle buttons below.
        foreach (var (name, colour) in ButtonColours)
            sheet.Save("ui", "button_" + name, Button(colour, tintable: false));

        sheet.Save("ui", "circle", Circle());
        sheet.Save("ui", "circle_glow", CircleGlow());
        sheet.Save("ui", "circle_button", CircleButton(ColorF.White, tintable: true));
        foreach (var (name, colour) in ButtonColours)
            sheet.Save("ui", "circle_button_" + name, CircleButton(colour, tintable: false));

        GenerateBarsAndSwitches(sheet);
        GenerateLevelPieces(sheet);
    }

    /// <summary>
    /// Names describe the button and not the palette entry: "primary" takes Palette.Success, while
    /// Palette.Primary is saved as "blue".
    /// </summary>
    public static readonly (string Name, ColorF Colour)[] ButtonColours =
    [
        ("primary", Palette.Success),
        ("blue", Palette.Primary),
        ("orange", Palette.Warm),
        ("red", Palette.Danger),
        ("purple", ColorF.Hex("#9A5CF0")),
        ("grey", Palette.Disabled),
    ];

    /// <summary>
    /// The corner radius shrinks with the inset, so nested outlines stay parallel: inset 3 gives a
    /// 90-pixel square with a radius of 27. Inset and radius add up to 30, which keeps the curves
    /// of a shape without a lip inside the 32-pixel corners. The lip shortens the shape from the
    /// bottom only.
    /// </summary>
    private static Sdf Slice(float inset, float lip = 0) =>
        Shapes.RoundedRect(inset, inset, SliceSize - inset * 2, SliceSize - inset * 2 - lip, 30 - inset);

    private static Canvas Panel(float lip)
    {
        var c = new Canvas(SliceSize, SliceSize);
        // The grey shape has the full height and goes down first; the shorter white face then
        // leaves a strip of lip pixels showing at the bottom.
        if (lip > 0) c.Fill(Slice(1), ColorF.Hex("#D3D8E6"));
        c.Fill(Slice(1, lip), ColorF.White);
        return c;
    }

    private static Canvas PanelOutline()
    {
        var c = new Canvas(SliceSize, SliceSize);
        // The inset of 3 leaves room for the 4-pixel line within the canvas.
        c.Fill(Shapes.Outline(Slice(3), 4), ColorF.White);
        return c;
    }

    private static Canvas PanelShadow()
    {
        // Drawn 16 pixels larger than the panel on every side; the blur stays inside the corners.
        var c = new Canvas(SliceSize, SliceSize);
        c.Fill(Shapes.RoundedRect(14, 14, SliceSize - 28, SliceSize - 28, 18), ColorF.Black.WithAlpha(0.55f));
        // The blur works on what is already on the canvas, so it has to follow the fill. The
        // 14-pixel margin gives it room to fade out.
        c.Blur(10);
        return c;
    }

    private static Canvas SoftShadow()
    {
        var c = new Canvas(128, 64);
        // The ellipse stops 16 pixels short of the top and bottom and 18 short of the sides, so
        // the blur can fade before the canvas ends.
        c.Fill(Shapes.Ellipse(new Vector2(64, 32), new Vector2(46, 16)), ColorF.Black.WithAlpha(0.5f));
        c.Blur(9);
        return c;
    }

    /// <summary>A raised button: face, darker lip at the bottom and a gloss band.</summary>
    private static Canvas Button(ColorF colour, bool tintable)
    {
        var c = new Canvas(SliceSize, SliceSize);
        const float lip = 8;
        var body = Slice(2);
        var face = Slice(2, lip);
        // A tintable button uses fixed pale greys, because the tint supplies the colour later; a
        // coloured one derives its side, top and bottom from its own colour by lightness.
        var side = tintable ? ColorF.Hex("#BFC5D6") : colour.Adjust(lightness: 0.72f);
        c.Fill(body, side);
        var top = tintable ? ColorF.White : colour.Adjust(lightness: 1.12f);
        var bottom = tintable ? ColorF.Hex("#E9ECF4") : colour.Adjust(lightness: 0.94f);
        // The tintable face gets a weaker bevel, so its shading stays close to white.
        c.Fill(face, Paints.Bevel(face, 6, Paints.Vertical(2, SliceSize - lip, top, bottom), tintable ? 0.1f : 0.3f));
        // Cut to the face so the gloss can't spill over the rounded corners.
        var shine = Shapes.Intersect(face, Shapes.RoundedRect(8, 6, SliceSize - 16, 26, 13));
        c.Fill(shine, Paints.Vertical(6, 32, ColorF.White.WithAlpha(0.5f), ColorF.White.WithAlpha(0.08f)), 1.5f);
        return c;
    }

    private static Canvas Circle()
    {
        var c = new Canvas(128, 128);
        c.Fill(Shapes.Circle(c.Centre, 62), ColorF.White);
        return c;
    }

    private static Canvas CircleGlow()
    {
        var c = new Canvas(128, 128);
        // Alpha reaches zero at radius 64, exactly at the canvas edge, so the glow isn't cut off
        // visibly.
        c.Fill(Shapes.Circle(c.Centre, 64), Paints.Radial(c.Centre, 64,
            (0, ColorF.White), (0.35f, ColorF.White.WithAlpha(0.6f)), (1, ColorF.White.WithAlpha(0))));
        return c;
    }

    private static Canvas CircleButton(ColorF colour, bool tintable)
    {
        var c = new Canvas(128, 128);
        const float lip = 8;
        // With a lip of 8 this is a circle of radius 56 centred at y 68, the same size as the face
        // but 8 pixels lower. The body spans y 12 to 124 and the face 4 to 116, which leaves a
        // crescent of the darker side below.
        var body = Shapes.Circle(new Vector2(64, 64 + lip / 2), 60 - lip / 2);
        var face = Shapes.Circle(new Vector2(64, 60), 56);
        c.Fill(body, tintable ? ColorF.Hex("#BFC5D6") : colour.Adjust(lightness: 0.72f));
        var top = tintable ? ColorF.White : colour.Adjust(lightness: 1.12f);
        var bottom = tintable ? ColorF.Hex("#E9ECF4") : colour.Adjust(lightness: 0.94f);
        c.Fill(face, Paints.Bevel(face, 8, Paints.Vertical(4, 116, top, bottom), tintable ? 0.1f : 0.32f));
        var shine = Shapes.Intersect(face, Shapes.Ellipse(new Vector2(64, 30), new Vector2(40, 20)));
        // The gradient covers the ellipse's full height, y 10 to 50, so the gloss is almost gone
        // at its lower edge.
        c.Fill(shine, Paints.Vertical(10, 50, ColorF.White.WithAlpha(0.5f), ColorF.White.WithAlpha(0.05f)), 1.5f);
        return c;
    }

    /// <summary>Level-map buttons, customisation discs and calendar cells.</summary>
    private static void GenerateLevelPieces(SpriteSheet sheet)
    {
        sheet.Save("ui", "level_open", LevelButton(Palette.Primary, null));
        sheet.Save("ui", "level_current", LevelButton(Palette.Warm, null));
        sheet.Save("ui", "level_done", LevelButton(Palette.Success, null));
        sheet.Save("ui", "level_locked", LevelButton(Palette.Disabled, IconGlyphs.Lock()));
        sheet.Save("ui", "level_cheat", LevelButton(ColorF.Hex("#9A5CF0"), IconGlyphs.Star()));
        sheet.Save("ui", "disc_frame", DiscFrame());
        sheet.Save("ui", "disc_cover", DiscCover());
        sheet.Save("ui", "calendar_cell", CalendarCell());
        sheet.Save("ui", "calendar_marker", CalendarMarker());
        sheet.Save("ui", "badge_dot", BadgeDot());
    }

    private static Canvas LevelButton(ColorF colour, Sdf? glyph)
    {
        // Reuses the round button, so a change to CircleButton also changes the look of the level
        // buttons.
        var c = CircleButton(colour, tintable: false);
        if (glyph == null) return c;
        // Scaling about (64, 64), the canvas centre, keeps the glyph in place while halving it.
        // The shift of 2 pixels up follows the face, which sits above the centre.
        var small = Shapes.Scale(glyph, new Vector2(64, 64), 0.5f);
        c.Fill(Shapes.Translate(small, new Vector2(0, -2)), ColorF.White.WithAlpha(0.95f), 1.2f);
        return c;
    }

    /// <summary>A 192-pixel ring that frames a round background preview.</summary>
    private static Canvas DiscFrame()
    {
        var c = new Canvas(192, 192);
        // DiscCover repeats this radius of 88 on a canvas of the same size; change them together
        // or the cover no longer meets the ring.
        var ring = Shapes.Ring(c.Centre, 88, 12);
        c.DropShadow(ring, new Vector2(0, 3), 4, ColorF.Black.WithAlpha(0.3f));
        c.Fill(ring, Paints.Bevel(ring, 5, Paints.Solid(ColorF.White), 0.25f));
        return c;
    }

    private static Canvas DiscCover()
    {
        var c = new Canvas(192, 192);
        c.Fill(Shapes.Circle(c.Centre, 88), ColorF.Hex("#10132E").WithAlpha(0.62f));
        return c;
    }

    private static Canvas CalendarCell()
    {
        var c = new Canvas(96, 96);
        var cell = Shapes.RoundedRect(4, 4, 88, 88, 22);
        c.Fill(cell, ColorF.White);
        return c;
    }

    private static Canvas CalendarMarker()
    {
        var c = new Canvas(96, 96);
        // Shares the 96-pixel canvas of CalendarCell, so the ring is centred on the cell when both
        // are drawn at one position.
        c.Fill(Shapes.Ring(c.Centre, 40, 7), ColorF.White);
        return c;
    }

    private static Canvas BadgeDot()
    {
        var c = new Canvas(48, 48);
        var dot = Shapes.Circle(c.Centre, 20);
        // Filled before the dot, 3 pixels wider, to leave a white rim around it.
        c.Fill(Shapes.Circle(c.Centre, 23), ColorF.White);
        c.Fill(dot, Paints.Bevel(dot, 5, Paints.Vertical(4, 44, Palette.Danger.Shade(0.15f), Palette.Danger.Shade(-0.1f)), 0.35f));
        return c;
    }

    private static void GenerateBarsAndSwitches(SpriteSheet sheet)
    {
        sheet.Save("ui", "progress_frame", ProgressFrame());
        sheet.Save("ui", "progress_fill", ProgressFill(Palette.Success));
        sheet.Save("ui", "progress_fill_white", ProgressFill(ColorF.White));
        sheet.Save("ui", "toggle_on", ToggleTrack(Palette.Success));
        sheet.Save("ui", "toggle_off", ToggleTrack(ColorF.Hex("#8E96AD")));
        sheet.Save("ui", "toggle_knob", ToggleKnob());
        sheet.Save("ui", "tab_marker", TabMarker());
        sheet.Save("ui", "ribbon", Ribbon(ColorF.Hex("#F04E5E")));
        // A neutral ribbon to be tinted: the tint then reads as its own colour.
        sheet.Save("ui", "ribbon_white", Ribbon(ColorF.White));
    }

    /// <summary>Bars are 96x40 capsules: slice them with 20-pixel ends.</summary>
    private static Canvas ProgressFrame()
    {
        var c = new Canvas(96, 40);
        // The curve ends at 1 + 19 = 20 pixels, matching the 20-pixel slice ends. The bar in
        // ProgressFill does the same with 5 + 15, so stretching distorts neither.
        var outer = Shapes.RoundedRect(1, 1, 94, 38, 19);
        c.Fill(outer, Paints.Bevel(outer, 5, Paints.Solid(ColorF.Hex("#171B3D").WithAlpha(0.75f)), -0.35f));
        c.Fill(Shapes.Outline(outer, 2), ColorF.White.WithAlpha(0.25f));
        return c;
    }

    private static Canvas ProgressFill(ColorF colour)
    {
        var c = new Canvas(96, 40);
        var bar = Shapes.RoundedRect(5, 5, 86, 30, 15);
        // Raising the lightness of white would change nothing, so the white bar gets its shading
        // from a fixed grey at the bottom.
        bool white = colour == ColorF.White;
        var top = white ? ColorF.White : colour.Adjust(lightness: 1.15f);
        var bottom = white ? ColorF.Hex("#DDE1EC") : colour.Adjust(lightness: 0.85f);
        c.Fill(bar, Paints.Bevel(bar, 5, Paints.Vertical(5, 35, top, bottom), 0.3f));
        c.Fill(Shapes.Intersect(bar, Shapes.RoundedRect(10, 8, 76, 9, 4.5f)), ColorF.White.WithAlpha(0.45f), 1.5f);
        return c;
    }

    private static Canvas ToggleTrack(ColorF colour)
    {
        var c = new Canvas(128, 64);
        var track = Shapes.RoundedRect(2, 2, 124, 60, 30);
        // Darker at the top and bevelled negatively, so the track looks hollow and the raised knob
        // seems to sit in it.
        c.Fill(track, Paints.Bevel(track, 7, Paints.Vertical(2, 62, colour.Shade(-0.12f), colour.Shade(0.08f)), -0.4f));
        return c;
    }

    private static Canvas ToggleKnob()
    {
        var c = new Canvas(64, 64);
        // The knob ends at y 55, which leaves 9 pixels below for the shifted and blurred shadow.
        // Its canvas is as high as the track's, so the two align without an offset.
        var knob = Shapes.Circle(new Vector2(32, 30), 25);
        c.DropShadow(knob, new Vector2(0, 3), 4, ColorF.Black.WithAlpha(0.35f));
        c.Fill(knob, Paints.Bevel(knob, 6, Paints.Vertical(5, 55, ColorF.White, ColorF.Hex("#E4E8F1")), 0.25f));
        return c;
    }

    private static Canvas TabMarker()
    {
        var c = new Canvas(96, 16);
        c.Fill(Shapes.RoundedRect(2, 3, 92, 10, 5), ColorF.White);
        return c;
    }

    /// <summary>A title banner with folded ends; the middle third stretches.</summary>
    private static Canvas Ribbon(ColorF colour)
    {
        var c = new Canvas(384, 112);
        var shade = colour.Adjust(lightness: 0.62f);
        Vector2 P(float x, float y) => new(x, y);
        // Both ends are drawn before the band, which then hides their inner edges: the left tail
        // runs to x 70 and the band starts at 48.
        foreach (bool right in new[] { false, true })
        {
            // Reflects x about the middle of the 384-pixel canvas, so one set of points serves
            // both ends: 4 becomes 380.
            float Mx(float x) => right ? 384 - x : x;
            var tail = Shapes.Polygon(P(Mx(4), 30), P(Mx(70), 30), P(Mx(70), 100), P(Mx(4), 100), P(Mx(26), 65));
            c.Fill(Shapes.Round(tail, 2), colour.Adjust(lightness: 0.82f));
            // The dark triangle hangs from under the band's lower edge at y 88 down to 104 and
            // reads as the fold.
            c.Fill(Shapes.Polygon(P(Mx(48), 86), P(Mx(70), 86), P(Mx(70), 104)), shade);
        }
        // Corners and tails lie within the outer 128 pixels on each side, so the stretched middle
        // third holds only straight edges.
        var band = Shapes.RoundedRect(48, 10, 288, 78, 8);
        c.Fill(band, Paints.Bevel(band, 6, Paints.Vertical(10, 88, colour.Adjust(lightness: 1.12f), colour.Adjust(lightness: 0.92f)), 0.3f));
        c.Fill(Shapes.Intersect(band, Shapes.RoundedRect(56, 16, 272, 22, 8)), ColorF.White.WithAlpha(0.3f), 1.5f);
        return c;
    }
}
