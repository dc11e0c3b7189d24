namespace BlockPuzzle.Engine.Raylib;

public sealed partial class RaylibHost
{
    // Text is drawn at many sizes from one atlas; baking large keeps big titles sharp.
    private const int AlphabeticBakeSize = 64;
    private const int CjkBakeSize = 48;

    // The level boards are numbers only; reading hundreds of them at start-up would add no glyph.
    private static readonly string[] GlyphlessResourceFolders = ["LevelData"];

    /// <summary>Every character the game can show, read from its text files and the extra texts; touches no window.</summary>
    private static (CodepointSet codepoints, int scanned) GatherCodepoints(RaylibHostOptions options)
    {
        var codepoints = new CodepointSet();
        var scanned = codepoints.AddTextFiles(Path.Combine(options.AssetsFolder, "Resources"), GlyphlessResourceFolders);
        foreach (var text in options.ExtraTexts) codepoints.AddText(text);
        return (codepoints, scanned);
    }

    /// <summary>Bakes a font per script with every character the game can show.</summary>
    private void LoadFonts(CodepointSet codepoints, int scanned)
    {
        var files = FontFiles.Find(Path.Combine(options.AssetsFolder, "fonts"));
        context.Log.Info($"Fonts: {files.Alphabetic ?? "-"}, {files.Cjk ?? "-"}, {files.Hangul ?? "-"} ({scanned} text files scanned).");

        Fonts.Primary = Load(files.Alphabetic, AlphabeticBakeSize, codepoints.For(TextScript.Alphabetic), "alphabetic");
        Fonts.Cjk = Load(files.Cjk, CjkBakeSize, codepoints.For(TextScript.Cjk), "CJK");
        // A pan-CJK file usually carries Hangul as well, so it stands in for a missing Korean font.
        Fonts.Hangul = Load(files.Hangul ?? files.Cjk, CjkBakeSize, codepoints.For(TextScript.Hangul), "Korean");
        Fonts.MatchSizeToPrimary(Fonts.Cjk, '日');
        Fonts.MatchSizeToPrimary(Fonts.Hangul, '한');
    }

    private FontAsset? Load(string? path, int size, int[] codepoints, string what)
    {
        if (path is not null) return Assets.LoadFont(path, size, codepoints);
        context.Log.Warning($"No {what} font under {Path.Combine(options.AssetsFolder, "fonts")}; such text uses the built-in font.");
        return null;
    }

    private void SaveScreenshot(string path)
    {
        // Read the back buffer before it is swapped away, after everything queued is drawn.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        var v = Viewport;
        if (image.Width != RL.GetScreenWidth())
        {
            // High-density screens read back more pixels than the window has points.
            var scale = image.Width / (float)RL.GetScreenWidth();
            v = new Letterbox((int)(v.X * scale), (int)(v.Y * scale), (int)(v.Width * scale), (int)(v.Height * scale));
        }
        RL.ImageCrop(ref image, new Rectangle(v.X, v.Y, v.Width, v.Height));
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        if (!RL.ExportImage(image, path)) context.Log.Error($"Could not write the screenshot {path}");
        RL.UnloadImage(image);
    }
}
