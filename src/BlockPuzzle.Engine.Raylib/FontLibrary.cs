using System.Runtime.InteropServices;
using System.Text;

namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// The fonts the backend draws with. Each text run is drawn with the font of its script: the font
/// the text asks for for alphabetic text, the CJK font for Japanese and Chinese, the Hangul font
/// (or else the CJK font) for Korean; a letter that font lacks is drawn from another loaded font
/// that has it, and only a letter no font has shows as "?". Glyphs are baked when a text first
/// needs them (see <see cref="FontFace"/>), into pages all fonts share. A <see cref="FontAsset"/>'s
/// NativeId is its index here; index 0 is Raylib's built-in font, which stands for the primary
/// font when one is loaded.
/// </summary>
public sealed unsafe class FontLibrary : IDisposable
{
    /// <summary>The side of a glyph page in pixels.</summary>
    public const int PageSize = 1024;

    // The pixels Raylib's text calls leave between lines of one text (their default).
    private const float LineSpacing = 2f;

    private readonly List<FontFace?> faces = new();
    // Each font's size scale, and the character its size is still to be matched by when it first draws (0 once matched; see MatchSizeToPrimary).
    private readonly List<float> scales = new();
    private readonly List<int> sizeReferences = new();
    private readonly List<PlainFont?> plainFonts = new();
    private readonly IGlyphPages pages;
    private readonly ShelfPacker packer;
    private readonly Dictionary<FontFace, List<int>> missing = new();

    // Characters a font's texts are likely to need, baked on another thread once a text of that font first misses a glyph.
    private readonly Dictionary<int, int[]> aheadSets = new();
    private readonly List<(FontFace face, Task<List<RasterGlyph>> glyphs)> aheadBakes = new();
    private byte[] utf8 = new byte[256];

    /// <param name="pages">Where glyphs are baked; textures in the window unless given.</param>
    public FontLibrary(IGlyphPages? pages = null)
    {
        this.pages = pages ?? new GlyphTextures(PageSize);
        packer = new ShelfPacker(this.pages);
        Default = AddEntry(null, "default", 10);
    }

    /// <summary>Raylib's built-in ASCII font, used when no font file could be loaded.</summary>
    public FontAsset Default { get; }

    /// <summary>The font texts without a font of their own use.</summary>
    public FontAsset? Primary { get; set; }

    public FontAsset? Cjk { get; set; }

    public FontAsset? Hangul { get; set; }

    public int Count => faces.Count;

    public IGlyphPages Pages => pages;

    /// <summary>
    /// Opens a font file to bake its glyphs as texts need them (its tables given when already
    /// read); null when it is not a readable font.
    /// </summary>
    public FontAsset? Load(string path, int bakedSize, FontTables? tables = null)
    {
        tables ??= FontTables.Read(path);
        if (tables is null || tables.CharacterCount == 0) return null;
        var name = Path.GetFileNameWithoutExtension(path);
        return AddEntry(new FontFace(path, name, bakedSize, tables, packer), name, bakedSize);
    }

    /// <summary>A second handle on a loaded font, sharing its glyphs, with a size scale of its own (<see cref="MatchSizeToPrimary"/>).</summary>
    public FontAsset Share(FontAsset font, string name) =>
        FaceOf(font) is { } face ? AddEntry(face, name, face.BakedSize) : font;

    /// <summary>The face a font handle stands for; null for the built-in font.</summary>
    public FontFace? FaceOf(FontAsset font) => font.NativeId > 0 && font.NativeId < faces.Count ? faces[font.NativeId] : null;

    private FontAsset AddEntry(FontFace? face, string name, int bakedSize)
    {
        faces.Add(face);
        scales.Add(1f);
        sizeReferences.Add(0);
        plainFonts.Add(null);
        return new FontAsset(name, bakedSize, faces.Count - 1);
    }

    /// <summary>The entry that draws a text for the font it asks for.</summary>
    private int RunOf(FontAsset? requested, ReadOnlySpan<char> text)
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
        return asset.NativeId > 0 && asset.NativeId < faces.Count ? asset.NativeId : 0;
    }

    /// <summary>Width and height of a text, as Raylib measures text: the longest line, and every line's height plus the spacing between lines.</summary>
    public Vector2 Measure(FontAsset? requested, string text, float fontSize, float spacing)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, fontSize);
        var run = RunOf(requested, text);
        var size = fontSize * ScaleOf(run);
        if (faces[run] is not { } own)
        {
            fixed (byte* bytes = Encode(text))
                return RL.MeasureTextEx(RL.GetFontDefault(), (sbyte*)bytes, size, spacing);
        }
        if (BakeMissing(own, text)) StartBakeAhead(run);
        float width = 0f, widest = 0f, height = size;
        int letters = 0, mostLetters = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            letters++;
            if (rune.Value == '\n')
            {
                widest = Math.Max(widest, width);
                (width, letters) = (0f, 0);
                height += size + LineSpacing;
            }
            else if (Find(run, rune.Value, out var entry, out var glyph))
            {
                var scale = ScaleOf(entry, fontSize);
                width += (glyph.AdvanceX > 0 ? glyph.AdvanceX : glyph.Width + glyph.OffsetX) * scale;
            }
            mostLetters = Math.Max(mostLetters, letters);
        }
        widest = Math.Max(widest, width);
        return new Vector2(widest + (mostLetters - 1) * spacing, height);
    }

    /// <summary>Draws a text with its top left at the window position; the texture of its last glyph, for the draw counts.</summary>
    public uint Draw(FontAsset? requested, string text, Vector2 position, float fontSize, float spacing, RaylibColor tint)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        var run = RunOf(requested, text);
        var size = fontSize * ScaleOf(run);
        if (faces[run] is not { } own)
        {
            var font = RL.GetFontDefault();
            fixed (byte* bytes = Encode(text))
                RL.DrawTextEx(font, (sbyte*)bytes, position, size, spacing, tint);
            return font.Texture.Id;
        }
        if (BakeMissing(own, text)) StartBakeAhead(run);
        float x = 0f, y = 0f;
        var texture = 0u;
        foreach (var rune in text.EnumerateRunes())
        {
            var c = rune.Value;
            if (c == '\n')
            {
                (x, y) = (0f, y + size + LineSpacing);
                continue;
            }
            if (!Find(run, c, out var entry, out var glyph)) continue;
            var scale = ScaleOf(entry, fontSize);
            if (c != ' ' && c != '\t' && glyph.Page >= 0)
            {
                texture = pages.TextureOf(glyph.Page);
                DrawGlyph(texture, glyph, position.X + x, position.Y + y, scale, tint);
            }
            x += (glyph.AdvanceX == 0 ? glyph.Width : glyph.AdvanceX) * scale + spacing;
        }
        Rlgl.SetTexture(0);
        return texture;
    }

    private float ScaleOf(int entry, float fontSize) => fontSize * ScaleOf(entry) / faces[entry]!.BakedSize;

    /// <summary>How much a font's text is scaled from the size asked for, matched to the primary font when first needed.</summary>
    private float ScaleOf(int entry)
    {
        if (sizeReferences[entry] is var reference and > 0)
        {
            sizeReferences[entry] = 0;
            scales[entry] = MatchedScale(entry, reference);
        }
        return scales[entry];
    }

    // One glyph as one textured quad, the padding around it included, as Raylib draws a glyph.
    private static void DrawGlyph(uint texture, in BakedGlyph g, float x, float y, float scale, RaylibColor tint)
    {
        const int p = FontFace.Padding;
        float left = x + (g.OffsetX - p) * scale, top = y + (g.OffsetY - p) * scale;
        float right = left + (g.Width + 2 * p) * scale, bottom = top + (g.Height + 2 * p) * scale;
        const float texel = 1f / PageSize;
        float u0 = (g.X - p) * texel, v0 = (g.Y - p) * texel;
        float u1 = (g.X + g.Width + p) * texel, v1 = (g.Y + g.Height + p) * texel;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(left, top);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(left, bottom);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(right, bottom);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(right, top);
        Rlgl.End();
    }

    /// <summary>
    /// The glyph that draws a character in a run: the run's font's own, else another loaded font's
    /// that has the character, else the run font's question mark.
    /// </summary>
    private bool Find(int run, int codepoint, out int entry, out BakedGlyph glyph)
    {
        entry = run;
        var own = faces[run]!;
        if (own.TryGetBaked(codepoint, out glyph)) return true;
        if (own.Has(codepoint)) return own.TryGet(codepoint, out glyph);
        if (FallbackFor(own, codepoint) is var other and > 0 && faces[other]!.TryGet(codepoint, out glyph))
        {
            entry = other;
            return true;
        }
        return codepoint >= 0x20 && own.TryGet('?', out glyph);
    }

    /// <summary>The entry of another font that has the character (the primary, CJK and Hangul fonts first), or 0.</summary>
    private int FallbackFor(FontFace own, int codepoint)
    {
        foreach (var asset in (ReadOnlySpan<FontAsset?>)[Primary, Cjk, Hangul])
            if (asset is not null && FaceOf(asset) is { } face && face != own && face.Has(codepoint)) return asset.NativeId;
        for (var i = 1; i < faces.Count; i++)
            if (faces[i] is { } face && face != own && face.Has(codepoint)) return i;
        return 0;
    }

    /// <summary>Bakes every character of the text that has no glyph yet, a pass per font rather than one per letter; false when there was none.</summary>
    private bool BakeMissing(FontFace own, string text)
    {
        var any = false;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 0x20 && !own.IsBaked(rune.Value)) { any = true; break; }
        if (!any) return false;
        foreach (var list in missing.Values) list.Clear();
        foreach (var rune in text.EnumerateRunes())
        {
            var c = rune.Value;
            if (c < 0x20 || own.IsBaked(c)) continue;
            var face = own.Has(c) ? own : faces[FallbackFor(own, c)];
            if (face is null)
            {
                (face, c) = (own, '?');
                if (own.IsBaked(c)) continue;
            }
            if (face.IsBaked(c)) continue;
            if (!missing.TryGetValue(face, out var wanted)) missing[face] = wanted = new List<int>();
            if (!wanted.Contains(c)) wanted.Add(c);
        }
        foreach (var (face, wanted) in missing)
            if (wanted.Count > 0) face.Bake(CollectionsMarshal.AsSpan(wanted));
        return true;
    }

    /// <summary>
    /// Characters to bake ahead for a font, on another thread, the first time one of its texts
    /// needs a glyph it has not baked: the texts of a language in that script, so the screens
    /// after the first one of a newly chosen language find their letters ready.
    /// </summary>
    public void BakeAhead(FontAsset? font, int[] codepoints)
    {
        if (font is null || FaceOf(font) is null || codepoints.Length == 0) return;
        aheadSets[font.NativeId] = codepoints;
    }

    private void StartBakeAhead(int entry)
    {
        if (!aheadSets.Remove(entry, out var set) || faces[entry] is not { } face) return;
        var wanted = set.Where(c => !face.IsBaked(c) && face.Has(c)).ToArray();
        if (wanted.Length > 0) aheadBakes.Add((face, Task.Run(() => FontFace.Rasterize(face.Path, face.BakedSize, face.Tables, wanted))));
    }

    /// <summary>Puts the glyphs baked ahead on their pages once ready; true while some are still being baked.</summary>
    public bool TakeBakedAhead()
    {
        for (var i = aheadBakes.Count - 1; i >= 0; i--)
        {
            var (face, glyphs) = aheadBakes[i];
            if (!glyphs.IsCompleted) continue;
            aheadBakes.RemoveAt(i);
            if (glyphs.IsCompletedSuccessfully) face.Add(glyphs.Result);
        }
        return aheadBakes.Count > 0;
    }

    /// <summary>
    /// Fonts size their glyphs differently for the same pixel size (CJK fonts leave more room
    /// above and below), so ideographs are scaled to stand a little taller than the primary
    /// font's capitals, as they do in mixed typesetting.
    /// </summary>
    /// <remarks>Measured when the font first draws, so a font no text of the run needs is never read.</remarks>
    public void MatchSizeToPrimary(FontAsset? font, int referenceCodepoint)
    {
        if (font is null || FaceOf(font) is null) return;
        sizeReferences[font.NativeId] = referenceCodepoint;
    }

    private float MatchedScale(int entry, int referenceCodepoint)
    {
        if (Primary is null || FaceOf(Primary) is not { } primary || faces[entry] is not { } face) return 1f;
        var primaryHeight = GlyphHeight(primary, 'H');
        var ownHeight = GlyphHeight(face, referenceCodepoint);
        if (primaryHeight <= 0f || ownHeight <= 0f) return 1f;
        return Math.Clamp(IdeographToCapitalHeight * primaryHeight / ownHeight, 0.8f, 1.6f);
    }

    private const float IdeographToCapitalHeight = 1.2f;

    private static float GlyphHeight(FontFace face, int codepoint) =>
        face.TryGet(codepoint, out var glyph) ? glyph.Height / (float)face.BakedSize : 0f;

    /// <summary>Counts a frame for every font, which lets go of its file once it has baked nothing for a while.</summary>
    public void EndFrame()
    {
        if (aheadBakes.Count > 0) TakeBakedAhead();
        // Two handles may share one face: each face counts once.
        for (var i = 0; i < faces.Count; i++)
            if (faces[i] is { } face && faces.IndexOf(face) == i) face.EndFrame();
    }

    /// <summary>
    /// The text's font as a Raylib font, and the scale of its size, for drawing with Raylib's own
    /// text calls (the benchmarks' plain replay): the glyphs baked so far on the first page.
    /// </summary>
    public Font Resolve(FontAsset? requested, ReadOnlySpan<char> text, out float sizeScale)
    {
        var run = RunOf(requested, text);
        sizeScale = ScaleOf(run);
        if (faces[run] is not { } face) return RL.GetFontDefault();
        face.TryGet('?', out _);
        if (plainFonts[run] is not { } plain || plain.GlyphCount != face.BakedCount)
        {
            plainFonts[run]?.Dispose();
            plainFonts[run] = plain = new PlainFont(face, pages as GlyphTextures);
        }
        return plain.Font;
    }

    /// <summary>The text's font as a Raylib font (see the overload with the size scale).</summary>
    public Font Resolve(FontAsset? requested, ReadOnlySpan<char> text) => Resolve(requested, text, out _);

    public void Dispose()
    {
        foreach (var plain in plainFonts) plain?.Dispose();
        foreach (var face in faces.Distinct()) face?.Dispose();
        faces.Clear();
        scales.Clear();
        sizeReferences.Clear();
        plainFonts.Clear();
        pages.Dispose();
    }

    /// <summary>The text as zero-terminated UTF-8 in a buffer kept between calls, so drawing allocates nothing.</summary>
    private byte[] Encode(string text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        var length = Encoding.UTF8.GetBytes(text, utf8);
        utf8[length] = 0;
        return utf8;
    }

    /// <summary>A face's first page seen as a Raylib font: its glyph table in native memory, the page as its texture.</summary>
    private sealed class PlainFont : IDisposable
    {
        private readonly GlyphInfo* glyphs;
        private readonly Rectangle* recs;

        public PlainFont(FontFace face, GlyphTextures? textures)
        {
            GlyphCount = face.BakedCount;
            var shown = new List<(int codepoint, BakedGlyph glyph)>();
            foreach (var (c, g) in face.Glyphs)
                if (g.Page <= 0) shown.Add((c, g));
            glyphs = (GlyphInfo*)NativeMemory.AllocZeroed((nuint)Math.Max(1, shown.Count), (nuint)sizeof(GlyphInfo));
            recs = (Rectangle*)NativeMemory.AllocZeroed((nuint)Math.Max(1, shown.Count), (nuint)sizeof(Rectangle));
            for (var i = 0; i < shown.Count; i++)
            {
                var (c, g) = shown[i];
                glyphs[i] = new GlyphInfo { Value = c, OffsetX = g.OffsetX, OffsetY = g.OffsetY, AdvanceX = g.AdvanceX };
                recs[i] = new Rectangle(g.X, g.Y, g.Width, g.Height);
            }
            Font = new Font
            {
                BaseSize = face.BakedSize,
                GlyphCount = shown.Count,
                GlyphPadding = FontFace.Padding,
                Texture = textures is { Count: > 0 } ? textures.Texture(0) : default,
                Recs = recs,
                Glyphs = glyphs,
            };
        }

        public int GlyphCount { get; }
        public Font Font { get; }

        public void Dispose()
        {
            NativeMemory.Free(glyphs);
            NativeMemory.Free(recs);
        }
    }
}
