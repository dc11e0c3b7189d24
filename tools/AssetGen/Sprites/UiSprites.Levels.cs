/*
 * Builds the level-map buttons, the disc pieces, the calendar pieces and the badge dot, and saves
 * each to the sheet in the "ui" group. Level buttons start from CircleButton and may get a white
 * glyph on top; the rest are drawn from plain shapes. Disc and calendar pieces come in pairs on
 * canvases of equal size, so they can be laid over one another.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

public static partial class UiSprites
{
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
        var c = CircleButton(colour, tintable: false);
        // A null glyph means a plain button.
        if (glyph == null) return c;
        // Halved about the canvas centre so it stays centred, then moved up 2 pixels towards the
        // button's face, whose centre is at y 60.
        var small = Shapes.Scale(glyph, new Vector2(64, 64), 0.5f);
        c.Fill(Shapes.Translate(small, new Vector2(0, -2)), ColorF.White.WithAlpha(0.95f), 1.2f);
        return c;
    }

    /// <summary>A 192-pixel ring that frames a round background preview.</summary>
    private static Canvas DiscFrame()
    {
        var c = new Canvas(192, 192);
        var ring = Shapes.Ring(c.Centre, 88, 12);
        c.DropShadow(ring, new Vector2(0, 3), 4, ColorF.Black.WithAlpha(0.3f));
        c.Fill(ring, Paints.Bevel(ring, 5, Paints.Solid(ColorF.White), 0.25f));
        return c;
    }

    private static Canvas DiscCover()
    {
        var c = new Canvas(192, 192);
        // Uses the same radius of 88 as the ring in DiscFrame, so the dark cover ends at the
        // frame.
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
        c.Fill(Shapes.Ring(c.Centre, 40, 7), ColorF.White);
        return c;
    }

    private static Canvas BadgeDot()
    {
        var c = new Canvas(48, 48);
        var dot = Shapes.Circle(c.Centre, 20);
        // The white disc is 3 pixels larger than the red one and is filled first, so it shows as a
        // rim.
        c.Fill(Shapes.Circle(c.Centre, 23), ColorF.White);
        c.Fill(dot, Paints.Bevel(dot, 5, Paints.Vertical(4, 44, Palette.Danger.Shade(0.15f), Palette.Danger.Shade(-0.1f)), 0.35f));
        return c;
    }
}
