/*
 * Checks the panel that writes the level number with pictures of digits. A number is split into
 * digits, each digit fills one of three image slots, and unused slots stay hidden. The pictures
 * come in the device's language if the switch allows it and artwork exists, otherwise in English.
 * The Panel helper builds the panel with its own artwork and layout values, which the test then
 * compares against, so the two must be changed together.
 */
using System.Numerics;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game.Tests.Ui.Localization;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Levels.Map;

[Collection("screens")]
public class LevelPanelTests
{
    /// <summary>
    /// Zero must give one digit 0 and not an empty list, which a loop that stops at zero would
    /// return.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 7 })]
    [InlineData(42, new[] { 4, 2 })]
    [InlineData(100, new[] { 1, 0, 0 })]
    [InlineData(0, new[] { 0 })]
    public void A_number_splits_into_its_digits_most_significant_first(int n, int[] digits) =>
        Assert.Equal(digits, LevelPanel.SplitDigits(n));

    /// <summary>
    /// Compact layout needs both Russian artwork and three digits here: the same 100 in English
    /// pictures keeps the normal layout. French has no artwork and falls back to English, as does
    /// Russian with the switch off.
    /// </summary>
    [Theory]
    // device, remote switch, level -> language of the artwork, shown slots, compact layout
    [InlineData(SystemLanguage.English, true, 7, SystemLanguage.English, "7--", false)]
    [InlineData(SystemLanguage.Russian, true, 100, SystemLanguage.Russian, "100", true)]
    [InlineData(SystemLanguage.Russian, false, 42, SystemLanguage.English, "42-", false)]
    [InlineData(SystemLanguage.French, true, 100, SystemLanguage.English, "100", false)]
    public void The_level_about_to_be_played_shows_as_digit_pictures(SystemLanguage device, bool switchOn, int level, SystemLanguage artwork, string shown, bool compact)
    {
        using var run = GameTestHost.Speaking(device);
        // PlayContext is static and shared with other tests, so the old level is put back in the
        // finally block, even after a failed assertion.
        var previous = PlayContext.LevelId;
        PlayContext.LevelId = level;
        try
        {
            var (panel, slots, digitArt) = Panel(run, switchOn);
            run.Host.Step();

            for (var i = 0; i < slots.Length; i++)
            {
                var expected = shown[i];
                Assert.Equal(expected != '-', slots[i].gameObject.activeSelf);
                // A dash stands for an unused slot, which must be hidden and hold no picture.
                // Otherwise the character less '0' is the digit, so '7' looks up picture 7.
                Assert.Same(expected == '-' ? null : digitArt[(artwork, expected - '0')], slots[i].sprite);
            }
            Assert.Equal(artwork, panel.language);
            Assert.Equal(compact ? LevelPanel.CompactSpacing : 4f, panel.layoutGroup!.spacing);
            // Spacing 4 and position (55, 30) are the values the helper gave the panel. Compact
            // moves it to x = 0 and keeps the height.
            Assert.Equal(compact ? new Vector2(0f, 30f) : new Vector2(55f, 30f), panel.rectTransform!.anchoredPosition);
            Assert.Equal(compact ? LevelPanel.CompactScale : 1f, panel.rectTransform.localScale.X);
        }
        finally
        {
            PlayContext.LevelId = previous;
        }
    }

    /// <summary>
    /// Returns the panel, its slots and the sprites by language and digit, so that the test can
    /// compare the very same sprite objects.
    /// </summary>
    private static (LevelPanel, Image[], Dictionary<(SystemLanguage, int), Sprite>) Panel(GameTestHost run, bool switchOn)
    {
        var texture = new Texture("digits", 10, 10);
        var art = new Dictionary<(SystemLanguage, int), Sprite>();
        var digitSprites = new SpriteLocalizationData[10];
        for (var d = 0; d < 10; d++)
        {
            var entries = new List<LocalizationSprite>();
            // Artwork exists in these two languages only, which makes a third one such as French
            // test the fallback.
            foreach (var language in new[] { SystemLanguage.English, SystemLanguage.Russian })
            {
                var sprite = new Sprite(texture, new Rect(0, 0, 10, 10), name: $"{language}-{d}");
                art[(language, d)] = sprite;
                entries.Add(new LocalizationSprite { language = language, sprite = sprite });
            }
            digitSprites[d] = new SpriteLocalizationData { spriteCollection = [.. entries] };
        }
        var go = new GameObject(run.Context, "LevelPanel", ui: true);
        // Kept inactive while it is put together, so the panel doesn't start before its slots,
        // sprites and switch are set.
        go.SetActive(false);
        var rect = (RectTransform)go.transform;
        rect.anchoredPosition = new Vector2(55f, 30f);
        var row = go.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 4f;
        var slots = new Image[3];
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = new GameObject(run.Context, $"Digit {i}", ui: true);
            slot.transform.SetParent(go.transform, false);
            // Slots begin hidden, so one that is visible later was turned on by the panel.
            slot.SetActive(false);
            slots[i] = slot.AddComponent<Image>();
        }
        var panel = go.AddComponent<LevelPanel>();
        panel.images = slots;
        panel.digitSprites = digitSprites;
        panel.layoutGroup = row;
        // Stands in for the remote switch with the value of the test case.
        panel.localizeSwitch = () => switchOn;
        // From here the panel can start; the caller's next step lets it fill the slots.
        go.SetActive(true);
        return (panel, slots, art);
    }
}
