namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// The fonts the backend draws with. A Raylib font is one typeface without fallback, so each
/// text run is drawn with the font of its script: the font the text asks for for alphabetic
/// text, the CJK font for Japanese and Chinese, the Hangul font (or else the CJK font) for Korean.
/// A <see cref="FontAsset"/>'s NativeId is its index here; index 0 is Raylib's built-in font,
/// which stands for the primary font when one is loaded.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly List<Font> faces = new();
    private readonly List<bool> owned = new();
    private readonly List<float> scales = new();

    public FontLibrary()
    {
        Default = Add(RL.GetFontDefault(), "default", 10, ownedByLibrary: false);
    }

    /// <summary>Raylib's built-in ASCII font, used when no font file could be loaded.</summary>
    public FontAsset Default { get; }

    /// <summary>The font texts without a font of their own use.</summary>
    public FontAsset? Primary { get; set; }

    public FontAsset? Cjk { get; set; }

    public FontAsset? Hangul { get; set; }

    public int Count => faces.Count;

    /// <summary>Keeps a loaded font and gives it its engine-side handle.</summary>
    public FontAsset Add(Font font, string name, int bakedSize, bool ownedByLibrary = true)
    {
        faces.Add(font);
        owned.Add(ownedByLibrary);
        scales.Add(1f);
        return new FontAsset(name, bakedSize, faces.Count - 1);
    }

    /// <summary>The Raylib font that draws this text for the font the text asks for.</summary>
    public Font Resolve(FontAsset? requested, ReadOnlySpan<char> text) => Resolve(requested, text, out _);

    /// <summary>The font for the text, and how much to scale the requested size so its script matches the primary font's.</summary>
    public Font Resolve(FontAsset? requested, ReadOnlySpan<char> text, out float sizeScale)
    {
        var choice = TextScripts.Of(text) switch
        {
            TextScript.Hangul => Hangul ?? Cjk,
            TextScript.Cjk => Cjk,
            _ => null,
        };
        // Handle 0 is no font in particular (the built-in one, or a label with none set): the primary font draws it.
        if (choice is null && (requested is null || requested.NativeId == 0)) choice = Primary;
        var asset = choice ?? requested ?? Default;
        sizeScale = asset.NativeId >= 0 && asset.NativeId < scales.Count ? scales[asset.NativeId] : 1f;
        return FaceOf(asset);
    }

    /// <summary>
    /// Fonts size their glyphs differently for the same pixel size (CJK fonts leave more room
    /// above and below), so ideographs are scaled to stand a little taller than the primary
    /// font's capitals, as they do in mixed typesetting.
    /// </summary>
    public void MatchSizeToPrimary(FontAsset? font, int referenceCodepoint)
    {
        if (font is null || Primary is null || font.NativeId <= 0 || font.NativeId >= faces.Count) return;
        var primaryHeight = GlyphHeight(FaceOf(Primary), 'H');
        var ownHeight = GlyphHeight(faces[font.NativeId], referenceCodepoint);
        if (primaryHeight <= 0f || ownHeight <= 0f) return;
        scales[font.NativeId] = Math.Clamp(IdeographToCapitalHeight * primaryHeight / ownHeight, 0.8f, 1.6f);
    }

    private const float IdeographToCapitalHeight = 1.2f;

    private static float GlyphHeight(Font font, int codepoint)
    {
        if (font.BaseSize <= 0 || RL.GetGlyphInfo(font, codepoint).Value != codepoint) return 0f;
        return RL.GetGlyphAtlasRec(font, codepoint).Height / font.BaseSize;
    }

    public Font FaceOf(FontAsset font) =>
        font.NativeId >= 0 && font.NativeId < faces.Count ? faces[font.NativeId] : faces[0];

    public void Dispose()
    {
        for (var i = 0; i < faces.Count; i++)
            if (owned[i] && faces[i].Texture.Id != 0) RL.UnloadFont(faces[i]);
        faces.Clear();
        owned.Clear();
        scales.Clear();
    }
}
