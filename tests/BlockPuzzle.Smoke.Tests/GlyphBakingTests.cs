using BlockPuzzle.Desktop;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace BlockPuzzle.Smoke.Tests;

/// <summary>
/// Glyphs baked as texts need them, from the game's own font files: a character no text file
/// holds (a player's name from the web service) still gets its glyph from a font that has it.
/// </summary>
public class GlyphBakingTests
{
    private static string FontsFolder => Path.Combine(AppFolders.FindAssets(AppContext.BaseDirectory)!, "fonts");
    private static string Latin => Path.Combine(FontsFolder, "NotoSans-Regular.ttf");
    private static string Cjk => Path.Combine(FontsFolder, "NotoSansCJKjp-Bold-Subset.otf");

    [Theory]
    [InlineData("NotoSans-Regular.ttf", 'A', true)]
    [InlineData("NotoSans-Regular.ttf", 'ж', true)]
    [InlineData("NotoSans-Regular.ttf", 'ğ', true)]
    [InlineData("NotoSans-Regular.ttf", '한', false)]
    [InlineData("NotoSansCJKjp-Bold-Subset.otf", '日', true)]
    [InlineData("NotoSansCJKjp-Bold-Subset.otf", '닭', true)]  // a common syllable no text file holds
    [InlineData("NotoSansCJKjp-Bold-Subset.otf", 'ğ', false)]
    [InlineData("NotoSansCJKjp-Bold-Subset.otf", '똠', false)] // outside the kept Hangul set
    public void The_character_map_tells_which_characters_a_file_has(string file, char c, bool expected)
    {
        var tables = FontTables.Read(Path.Combine(FontsFolder, file));

        Assert.NotNull(tables);
        Assert.Equal(expected, tables.Has(c));
    }

    [Fact]
    public void A_file_that_is_no_font_has_no_tables()
    {
        var path = Path.Combine(Path.GetTempPath(), "blockpuzzle-notafont-" + Guid.NewGuid().ToString("N") + ".ttf");
        File.WriteAllText(path, "OTTO but not really a font, only text that starts like one");
        try
        {
            Assert.Null(FontTables.Read(path));
            Assert.Null(FontTables.Read(path + ".missing"));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void A_blank_character_other_than_the_space_advances_by_the_files_width_for_it()
    {
        using var fonts = Library(out _);

        var spaced = fonts.Measure(fonts.Primary, "a\u00A0b", 64, 0).X;
        var joined = fonts.Measure(fonts.Primary, "ab", 64, 0).X;
        var space = fonts.Measure(fonts.Primary, "a b", 64, 0).X;

        // French puts a no-break space before ":" and "!": it must not vanish.
        Assert.True(spaced > joined + 5, $"no-break space added {spaced - joined} px");
        Assert.Equal(space, spaced, 0.01f);
    }

    [Fact]
    public void A_character_first_met_at_run_time_is_baked_with_its_pixels()
    {
        using var fonts = Library(out var pages);
        var korean = fonts.FaceOf(fonts.Hangul!)!;
        Assert.False(korean.IsBaked('닭'));

        var size = fonts.Measure(null, "김닭", 40, 0);

        Assert.True(korean.TryGetBaked('닭', out var glyph));
        Assert.True(glyph.Width > 10 && glyph.Height > 10 && glyph.AdvanceX > 20, $"glyph {glyph}");
        Assert.True(pages.InkIn(glyph) > glyph.Width * glyph.Height / 5, "the glyph's rectangle on its page is nearly empty");
        Assert.False(korean.IsBaked('?'), "a character the font has was drawn as a question mark");
        Assert.True(size.X > 40, $"measured {size.X}");
    }

    [Fact]
    public void A_letter_the_runs_font_lacks_comes_from_a_font_that_has_it()
    {
        using var fonts = Library(out _);
        var korean = fonts.FaceOf(fonts.Hangul!)!;
        var latin = fonts.FaceOf(fonts.Primary!)!;

        var with = fonts.Measure(null, "한ğ", 40, 0).X;
        var without = fonts.Measure(null, "한", 40, 0).X;

        Assert.True(latin.IsBaked('ğ'));
        Assert.False(korean.IsBaked('?'));
        Assert.True(with > without + 10, $"{with} against {without}");
    }

    [Fact]
    public void A_letter_no_font_has_takes_the_place_of_a_question_mark()
    {
        using var fonts = Library(out _);

        Assert.Equal(fonts.Measure(null, "한?", 40, 2).X, fonts.Measure(null, "한똠", 40, 2).X, 0.01f);
    }

    [Fact]
    public void Texts_of_every_script_bake_in_one_pass_per_font_onto_shared_pages()
    {
        using var fonts = Library(out var pages);
        string[] texts = ["Play", "Играть", "プレイ 日本語", "플레이 닭", "Türkçe ğüşöçİı"];

        foreach (var text in texts) fonts.Measure(null, text, 30, 0);

        var latin = fonts.FaceOf(fonts.Primary!)!;
        var cjk = fonts.FaceOf(fonts.Cjk!)!;
        Assert.Same(cjk, fonts.FaceOf(fonts.Hangul!));
        foreach (var c in "PlayИгратьTürkçeğüşöçİı") Assert.True(latin.IsBaked(c), $"'{c}' not baked");
        foreach (var c in "プレイ日本語플레이닭") Assert.True(cjk.IsBaked(c), $"'{c}' not baked");
        Assert.Equal(1, pages.Count);
    }

    [Fact]
    public void The_font_file_is_let_go_once_baking_pauses_and_read_again_when_needed()
    {
        using var fonts = Library(out _);
        var korean = fonts.FaceOf(fonts.Hangul!)!;

        fonts.Measure(null, "닭", 40, 0);
        Assert.True(korean.HoldsFileData);
        for (var i = 0; i < 200; i++) fonts.EndFrame();
        Assert.False(korean.HoldsFileData);

        fonts.Measure(null, "꿀", 40, 0);
        Assert.True(korean.IsBaked('꿀'));
    }

    [Fact]
    public void A_scripts_texts_are_baked_ahead_once_its_first_text_shows_and_not_before()
    {
        using var fonts = Library(out _);
        fonts.Cjk = fonts.Load(Cjk, 48);
        var japanese = fonts.FaceOf(fonts.Cjk!)!;
        var korean = fonts.FaceOf(fonts.Hangul!)!;
        fonts.BakeAhead(fonts.Cjk, ['本', '語', 'レ', 'ベ', 'ル']);
        fonts.BakeAhead(fonts.Hangul, ['레', '벨']);

        fonts.Measure(null, "Level 日", 30, 0);
        for (var i = 0; i < 500 && fonts.TakeBakedAhead(); i++) Thread.Sleep(10);

        foreach (var c in "本語レベル") Assert.True(japanese.IsBaked(c), $"'{c}' was not baked ahead");
        Assert.False(korean.IsBaked('레'), "a script no text has shown yet was baked");
    }

    [Fact]
    public void A_font_file_gone_while_the_game_runs_keeps_the_glyphs_baked_and_stops_being_read()
    {
        var copy = Path.Combine(Path.GetTempPath(), "blockpuzzle-font-" + Guid.NewGuid().ToString("N") + ".ttf");
        File.Copy(Latin, copy);
        using var fonts = new FontLibrary(new MemoryPages(FontLibrary.PageSize));
        fonts.Primary = fonts.Load(copy, 64);
        var before = fonts.Measure(null, "Play", 30, 0);
        for (var i = 0; i < 200; i++) fonts.EndFrame();
        File.Delete(copy);

        var unbaked = fonts.Measure(null, "Играть", 30, 0);
        var after = fonts.Measure(null, "Play", 30, 0);

        Assert.Equal(before, after);
        var face = fonts.FaceOf(fonts.Primary!)!;
        Assert.False(face.IsBaked('И'));
        Assert.False(face.HoldsFileData);
        Assert.True(float.IsFinite(unbaked.X));
        // Not asked again at the next draw: a file that went missing is not read once a frame.
        File.Copy(Latin, copy);
        fonts.Measure(null, "Играть", 30, 0);
        Assert.False(face.IsBaked('И'));
        File.Delete(copy);
    }

    [Theory]
    [InlineData(64, 7, 9)]
    [InlineData(64, 30, 30)]
    [InlineData(128, 3, 60)]
    public void Packed_glyphs_never_overlap_and_a_full_page_opens_another(int pageSize, int minSide, int maxSide)
    {
        var pages = new MemoryPages(pageSize);
        var packer = new ShelfPacker(pages);
        var random = new Random(7);
        var placed = new List<(int page, int x, int y, int w, int h)>();

        for (var i = 0; i < 200; i++)
        {
            var (w, h) = (random.Next(minSide, maxSide + 1), random.Next(minSide, maxSide + 1));
            Assert.True(packer.TryPlace(w, h, out var page, out var x, out var y));
            Assert.True(x >= 0 && y >= 0 && x + w <= pageSize && y + h <= pageSize, $"box {i} leaves its page");
            foreach (var o in placed)
                Assert.False(o.page == page && x < o.x + o.w && o.x < x + w && y < o.y + o.h && o.y < y + h, $"box {i} overlaps another");
            placed.Add((page, x, y, w, h));
        }
        Assert.True(pages.Count > 1);
        Assert.False(packer.TryPlace(pageSize + 1, 4, out _, out _, out _));
    }

    [DisplayFact]
    public void Texts_measure_as_Raylib_measures_them_and_draw_their_glyphs()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.SetConfigFlags(ConfigFlags.HiddenWindow);
        RL.InitWindow(256, 256, "glyphs");
        try
        {
            string[] texts = ["Play", "Daily Challenge", "Съешь же ещё", "two\nlines here", "x  y!", "0 / 100"];
            var codepoints = texts.SelectMany(t => t.EnumerateRunes()).Select(r => r.Value).Append('?').Distinct().ToArray();
            var whole = RL.LoadFontEx(Latin, 64, codepoints, codepoints.Length);
            using var fonts = new FontLibrary();
            fonts.Primary = fonts.Load(Latin, 64);
            foreach (var text in texts)
                foreach (var (size, spacing) in new[] { (20f, 0f), (64f, 2f), (90f, 1f) })
                {
                    var expected = RL.MeasureTextEx(whole, text, size, spacing);
                    var measured = fonts.Measure(fonts.Primary, text, size, spacing);
                    Assert.True(Math.Abs(expected.X - measured.X) < 0.05f && Math.Abs(expected.Y - measured.Y) < 0.05f,
                        $"'{text}' at {size}: Raylib {expected}, ours {measured}");
                }
            RL.UnloadFont(whole);

            fonts.Hangul = fonts.Load(Cjk, 48);
            var target = RL.LoadRenderTexture(128, 128);
            RL.BeginTextureMode(target);
            RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            fonts.Draw(null, "닭", new System.Numerics.Vector2(10, 10), 80, 0, new Raylib_cs.Color(255, 255, 255, 255));
            RL.EndTextureMode();
            var image = RL.LoadImageFromTexture(target.Texture);
            var inked = 0;
            for (var y = 0; y < 128; y++)
                for (var x = 0; x < 128; x++)
                    if (RL.GetImageColor(image, x, y).A > 128) inked++;
            RL.UnloadImage(image);
            RL.UnloadRenderTexture(target);
            Assert.True(inked > 500, $"only {inked} pixels drawn for the syllable");
        }
        finally { RL.CloseWindow(); }
    }

    private static FontLibrary Library(out MemoryPages pages)
    {
        pages = new MemoryPages(FontLibrary.PageSize);
        var fonts = new FontLibrary(pages);
        fonts.Primary = fonts.Load(Latin, 64);
        fonts.Cjk = fonts.Load(Cjk, 48);
        fonts.Hangul = fonts.Share(fonts.Cjk!, "Korean");
        Assert.NotNull(fonts.Primary);
        Assert.NotNull(fonts.Cjk);
        return fonts;
    }

    /// <summary>Glyph pages kept in memory, so baking is seen without a window.</summary>
    private sealed class MemoryPages(int pageSize) : IGlyphPages
    {
        private readonly List<byte[]> pages = new();

        public int PageSize => pageSize;
        public int Count => pages.Count;
        public void AddPage() => pages.Add(new byte[pageSize * pageSize]);

        public void Write(int page, int x, int y, int width, int height, ReadOnlySpan<byte> coverage)
        {
            for (var row = 0; row < height; row++)
                coverage.Slice(row * width, width).CopyTo(pages[page].AsSpan((y + row) * pageSize + x, width));
        }

        public uint TextureOf(int page) => 0;

        /// <summary>Pixels of the glyph's rectangle with any coverage.</summary>
        public int InkIn(BakedGlyph g)
        {
            var count = 0;
            for (var row = 0; row < g.Height; row++)
                for (var col = 0; col < g.Width; col++)
                    if (pages[g.Page][(g.Y + row) * pageSize + g.X + col] > 0) count++;
            return count;
        }

        public void Dispose() => pages.Clear();
    }
}
