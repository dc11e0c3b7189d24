namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// The fonts the backend draws with. A Raylib font is one typeface without fallback, so each
/// text run is drawn with the font of its script: the font the text asks for for alphabetic
/// text, the CJK font for Japanese and Chinese, the Hangul font (or else the CJK font) for Korean.
/// A <see cref="FontAsset"/>'s NativeId is its index here; index 0 is Raylib's built-in font.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly List<Font> faces = new();
    private readonly List<bool> owned = new();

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
        return new FontAsset(name, bakedSize, faces.Count - 1);
    }

    /// <summary>The Raylib font that draws this text for the font the text asks for.</summary>
    public Font Resolve(FontAsset? requested, ReadOnlySpan<char> text)
    {
        var choice = TextScripts.Of(text) switch
        {
            TextScript.Hangul => Hangul ?? Cjk,
            TextScript.Cjk => Cjk,
            _ => null,
        };
        return FaceOf(choice ?? requested ?? Primary ?? Default);
    }

    public Font FaceOf(FontAsset font) =>
        font.NativeId >= 0 && font.NativeId < faces.Count ? faces[font.NativeId] : faces[0];

    public void Dispose()
    {
        for (var i = 0; i < faces.Count; i++)
            if (owned[i] && faces[i].Texture.Id != 0) RL.UnloadFont(faces[i]);
        faces.Clear();
        owned.Clear();
    }
}
