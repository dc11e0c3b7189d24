using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>Panels, buttons, bars and switches. White pieces are meant to be tinted by the game.</summary>
public static partial class UiSprites
{
    /// <summary>Nine-slice pieces are 96 pixels square with 32-pixel corners.</summary>
    public const int SliceSize = 96;

    public static void Generate(SpriteSheet sheet)
    {
        var white = new Canvas(4, 4);
        white.Fill(_ => -1, ColorF.White);
        sheet.Save("ui", "white", white);

        sheet.Save("ui", "panel", Panel(lip: 0));
        sheet.Save("ui", "panel_raised", Panel(lip: 7));
        sheet.Save("ui", "panel_outline", PanelOutline());
        sheet.Save("ui", "shadow_panel", PanelShadow());
        sheet.Save("ui", "shadow_soft", SoftShadow());

        sheet.Save("ui", "button", Button(ColorF.White, tintable: true));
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

    public static readonly (string Name, ColorF Colour)[] ButtonColours =
    [
        ("primary", Palette.Success),
        ("blue", Palette.Primary),
        ("orange", Palette.Warm),
        ("red", Palette.Danger),
        ("purple", ColorF.Hex("#9A5CF0")),
        ("grey", Palette.Disabled),
    ];

    private static Sdf Slice(float inset, float lip = 0) =>
        Shapes.RoundedRect(inset, inset, SliceSize - inset * 2, SliceSize - inset * 2 - lip, 30 - inset);

    private static Canvas Panel(float lip)
    {
        var c = new Canvas(SliceSize, SliceSize);
        if (lip > 0) c.Fill(Slice(1), ColorF.Hex("#D3D8E6"));
        c.Fill(Slice(1, lip), ColorF.White);
        return c;
    }

    private static Canvas PanelOutline()
    {
        var c = new Canvas(SliceSize, SliceSize);
        c.Fill(Shapes.Outline(Slice(3), 4), ColorF.White);
        return c;
    }

    private static Canvas PanelShadow()
    {
        // Drawn 16 pixels larger than the panel on every side; the blur stays inside the corners.
        var c = new Canvas(SliceSize, SliceSize);
        c.Fill(Shapes.RoundedRect(14, 14, SliceSize - 28, SliceSize - 28, 18), ColorF.Black.WithAlpha(0.55f));
        c.Blur(10);
        return c;
    }

    private static Canvas SoftShadow()
    {
        var c = new Canvas(128, 64);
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
        var side = tintable ? ColorF.Hex("#BFC5D6") : colour.Adjust(lightness: 0.72f);
        c.Fill(body, side);
        var top = tintable ? ColorF.White : colour.Adjust(lightness: 1.12f);
        var bottom = tintable ? ColorF.Hex("#E9ECF4") : colour.Adjust(lightness: 0.94f);
        c.Fill(face, Paints.Bevel(face, 6, Paints.Vertical(2, SliceSize - lip, top, bottom), tintable ? 0.1f : 0.3f));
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
        c.Fill(Shapes.Circle(c.Centre, 64), Paints.Radial(c.Centre, 64,
            (0, ColorF.White), (0.35f, ColorF.White.WithAlpha(0.6f)), (1, ColorF.White.WithAlpha(0))));
        return c;
    }

    private static Canvas CircleButton(ColorF colour, bool tintable)
    {
        var c = new Canvas(128, 128);
        const float lip = 8;
        var body = Shapes.Circle(new Vector2(64, 64 + lip / 2), 60 - lip / 2);
        var face = Shapes.Circle(new Vector2(64, 60), 56);
        c.Fill(body, tintable ? ColorF.Hex("#BFC5D6") : colour.Adjust(lightness: 0.72f));
        var top = tintable ? ColorF.White : colour.Adjust(lightness: 1.12f);
        var bottom = tintable ? ColorF.Hex("#E9ECF4") : colour.Adjust(lightness: 0.94f);
        c.Fill(face, Paints.Bevel(face, 8, Paints.Vertical(4, 116, top, bottom), tintable ? 0.1f : 0.32f));
        var shine = Shapes.Intersect(face, Shapes.Ellipse(new Vector2(64, 30), new Vector2(40, 20)));
        c.Fill(shine, Paints.Vertical(10, 50, ColorF.White.WithAlpha(0.5f), ColorF.White.WithAlpha(0.05f)), 1.5f);
        return c;
    }
}
