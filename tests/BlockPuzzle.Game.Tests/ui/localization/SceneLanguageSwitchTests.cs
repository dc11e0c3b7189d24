using System.Globalization;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game.Scenes;
using BlockPuzzle.Game.Scenes.Dev;
using BlockPuzzle.Game.Scenes.Screens;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Localization;

/// <summary>
/// Every player's scene, with every popup open, in every language: each label with words carries a
/// text tag the language file has, and a language change redraws each one at once. (The developer
/// pages are written in English for the developers.)
/// </summary>
[Collection("screens")]
public class SceneLanguageSwitchTests
{
    // The tags and formatted tags each scene must show at least; a scene not named here is walked all the same.
    private static readonly Dictionary<string, (string[] tags, string[] formats)> Expected = new()
    {
        [MainMenuBuilder.Name] = (["play", "level_mode", "daily_challenge", "settings", "language", "lang_ko", "shop", "claim"], []),
        [LevelModeBuilder.Name] = (["choose_difficulty", "difficulty_easy", "difficulty_nightmare", "settings", "music"], []),
        [MainSceneBuilder.Name] = (["options", "restart", "paused", "resume", "replay", "home", "level_complete", "next_level", "score",
            "no_more_moves", "board_full", "try_again", "difficulty_easy", "new_best", "free_booster", "watch_video_free", "no_thanks", "video_loading",
            "level_up", "continue", "customize"],
            ["level_number", "level_and_difficulty", "fill_flower"]),
        [DailyModeSceneBuilder.Name] = (["daily_challenge", "month_ends_in", "play", "weekday_mo", "weekday_su"], []),
        [SplashSceneBuilder.Name] = (["headphones_hint"], []),
    };

    private static readonly string[] DeveloperPages = [GalleryScene.Name, EffectsGalleryScene.Name, AdsGalleryScene.Name, LevelDesignSceneBuilder.Name];

    /// <summary>Every scene of the game but the developer pages.</summary>
    public static TheoryData<string, string[], string[]> Screens
    {
        get
        {
            var data = new TheoryData<string, string[], string[]>();
            foreach (var scene in GameComposition.Scenes.Where(s => !DeveloperPages.Contains(s.Name)))
            {
                var (tags, formats) = Expected.GetValueOrDefault(scene.Name, ([], []));
                data.Add(scene.Name, tags, formats);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_shown_label_is_tagged_and_takes_each_language_at_once(string scene, string[] tagsExpected, string[] formatsExpected)
    {
        using var run = GameTestHost.Speaking(options: new GameOptions { Clock = new ManualClock(GameTestHost.DefaultNow) });
        run.Context.Scenes.LoadScene(scene);
        run.Host.Step(2);
        GlobalCanvasManager.Instance.OpenSetting();
        GlobalCanvasManager.Instance.setting!.transform.Find("LanguagePanel")!.gameObject.SetActive(true);
        GlobalCanvasManager.Instance.OpenCustomize();
        GlobalCanvasManager.Instance.OpenShop();
        run.Context.Scenes.FindActiveByName("PopupCoin")?.transform.Find("ClaimCoinPopup")?.gameObject.SetActive(true);
        ShowEveryPanel(run.Context);
        // The splash moves on to the menu as soon as the house adverts are ready, so look at it early.
        run.Host.StepSeconds(scene == SplashSceneBuilder.Name ? 0.1f : 1f);

        foreach (var code in LanguageCodes.Shipped.Select(c => c.ToUpperInvariant()).Append("EN"))
        {
            // No frame passes: every label must show the new language straight from the change.
            LocalizationManager.Instance.SetLanguage(code);
            var texts = LanguageTexts(code);
            var shown = run.Context.Scenes.FindObjectsOfType<LocalizedText>().Where(l => l.isActiveAndEnabled && !string.IsNullOrWhiteSpace(l.txtTag)).ToList();
            Assert.Empty(tagsExpected.Except(shown.Select(l => l.txtTag)));
            Assert.Empty(shown.Select(l => l.txtTag).Where(t => !texts.ContainsKey(t)).Select(t => $"{code} has no text for '{t}'"));
            foreach (var label in shown)
                Assert.True(texts[label.txtTag] == label.txtLabel!.text, $"{code}: '{label.txtTag}' shows '{label.txtLabel.text}'.");

            var formats = run.Context.Scenes.FindObjectsOfType<LocalizedFormat>().Where(l => l.isActiveAndEnabled).ToList();
            Assert.Empty(formatsExpected.Except(formats.Select(l => l.txtTag)));
            foreach (var label in formats)
            {
                Assert.True(texts.ContainsKey(label.txtTag), $"{code} has no text for '{label.txtTag}'");
                var values = label.args!().Select(v => v is TagArg inner ? texts[inner.Tag] : v).ToArray();
                Assert.Equal(string.Format(CultureInfo.InvariantCulture, texts[label.txtTag], values), label.txtLabel!.text);
            }

            var tagged = shown.Select(l => l.txtLabel).Concat(formats.Select(l => l.txtLabel)).ToHashSet();
            var untagged = run.Context.Scenes.FindObjectsOfType<Text>()
                .Where(t => t.gameObject.activeInHierarchy && !tagged.Contains(t) && t.text.Any(char.IsLetter) && !WrittenByDesign(t))
                .Select(t => $"{PathOf(t.transform)}: '{t.text}'").ToList();
            Assert.True(untagged.Count == 0, $"{code}: labels without a text tag: {string.Join("; ", untagged)}");
        }
    }

    // Labels whose words are not texts of the language files: the game's name and version, an
    // advert's own words, the shop's offers as its configuration names them, and what the
    // customisation catalogue, the theme table and the calendar write by their own rules (names by
    // the device's language, English theme texts and months).
    private static bool WrittenByDesign(Text label)
    {
        if (label.text == "BLOCK PUZZLE") return true;
        if (label.GetComponentInParent<CustomizeItem>() is not null || label.GetComponentInParent<CustomizeBG.CustomizeCategoryItem>() is not null) return true;
        if (label.GetComponentInParent<RemainingTime>() is not null || label.GetComponentInParent<ShopItem>() is not null) return true;
        if (label.gameObject.Context.Scenes.FindObjectOfType<CustomizeHub>(includeInactive: true) is { } hub && hub.packNameTxt == label) return true;
        if (label.gameObject.Context.Scenes.FindObjectOfType<RealTimeCalendar>() is { } calendar && calendar.txtMonthAndYear == label) return true;
        for (var t = label.transform; t is not null; t = t.parent)
            if (t.name is "HouseAd" or "HouseBanner" or "HouseRectangle" or "Version") return true;
        return false;
    }

    private static string PathOf(Transform t) => t.parent is null ? t.name : PathOf(t.parent) + "/" + t.name;

    // The pause menu, the options panel, the new-best popup and the adverts' panels are hidden until asked for.
    private static void ShowEveryPanel(EngineContext context)
    {
        if (context.Scenes.FindObjectOfType<ScreenController>() is not { } round) return;
        round.settingScreen!.gameObject.SetActive(true);
        round.transform.Find("PausePanel/OptionsCard/Content")!.gameObject.SetActive(true);
        context.Scenes.FindObjectOfType<ScoreController>()!.newBestScore!.SetActive(true);
        context.Scenes.FindActiveByName("WatchAdCanvas")?.transform.Find("WatchAdScreen")?.gameObject.SetActive(true);
        GlobalCanvasManager.Instance.transform.Find("AdsLoadingHub")!.gameObject.SetActive(true);
        round.completeScreen!.transform.Find(RoundScreensBuilder.LevelUpPopupName)!.gameObject.SetActive(true);
    }

    private static Dictionary<string, string> LanguageTexts(string code)
    {
        var file = Path.Combine(GameTestHost.ShippedAssets, "Resources", LocalizationManager.ResourceName(code.ToLowerInvariant()) + ".xml");
        return LocalizationManager.ParseLanguageFile(File.ReadAllText(file)).Descendants("string")
            .GroupBy(e => (string)e.Attribute("name")!).ToDictionary(g => g.Key, g => (string)g.First().Attribute("text")!);
    }
}
