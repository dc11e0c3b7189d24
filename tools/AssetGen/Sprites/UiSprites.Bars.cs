/*
 * Draws the progress bar, toggle, tab marker and ribbon pieces, each on a fresh canvas, and saves
 * them to the sheet in the "ui" group. GenerateBarsAndSwitches is the way in; the other methods
 * only build and return a canvas. Pieces that are laid over each other share measurements, such as
 * the frame and fill of a bar, so a change to one size usually needs the same change in its
 * partner.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

public static partial class UiSprites
{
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
        var outer = Shapes.RoundedRect(1, 1, 94, 38, 19);
        // The negative bevel shades the frame as sunken, while the fill that lies in it has a
        // positive one and looks raised.
        c.Fill(outer, Paints.Bevel(outer, 5, Paints.Solid(ColorF.Hex("#171B3D").WithAlpha(0.75f)), -0.35f));
        c.Fill(Shapes.Outline(outer, 2), ColorF.White.WithAlpha(0.25f));
        return c;
    }

    private static Canvas ProgressFill(ColorF colour)
    {
        var c = new Canvas(96, 40);
        // Sits 4 pixels inside the frame's shape on the same 96x40 canvas, so the two line up when
        // drawn at one position.
        var bar = Shapes.RoundedRect(5, 5, 86, 30, 15);
        // White can't be made lighter, so it gets a fixed pale grey at the bottom to keep some
        // shading under a tint.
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
        c.Fill(track, Paints.Bevel(track, 7, Paints.Vertical(2, 62, colour.Shade(-0.12f), colour.Shade(0.08f)), -0.4f));
        return c;
    }

    private static Canvas ToggleKnob()
    {
        var c = new Canvas(64, 64);
        // Centred 2 pixels high to leave room for the shadow, which is shifted 3 pixels down.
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
        foreach (bool right in new[] { false, true })
        {
            // Mirrors x for the right-hand end: 70 becomes 314.
            float Mx(float x) => right ? 384 - x : x;
            var tail = Shapes.Polygon(P(Mx(4), 30), P(Mx(70), 30), P(Mx(70), 100), P(Mx(4), 100), P(Mx(26), 65));
            c.Fill(Shapes.Round(tail, 2), colour.Adjust(lightness: 0.82f));
            c.Fill(Shapes.Polygon(P(Mx(48), 86), P(Mx(70), 86), P(Mx(70), 104)), shade);
        }
        // Painted last, from x 48 to 336, so it covers the inner ends of both tails.
        var band = Shapes.RoundedRect(48, 10, 288, 78, 8);
        c.Fill(band, Paints.Bevel(band, 6, Paints.Vertical(10, 88, colour.Adjust(lightness: 1.12f), colour.Adjust(lightness: 0.92f)), 0.3f));
        c.Fill(Shapes.Intersect(band, Shapes.RoundedRect(56, 16, 272, 22, 8)), ColorF.White.WithAlpha(0.3f), 1.5f);
        return c;
    }
}
