using System.Globalization;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game.Scenes;
using BlockPuzzle.Game.Scenes.Screens;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Localization;

/// <summary>Switching the language in a running screen redraws every tagged label that shows, the settings popup and its language list included.</summary>
[Collection("screens")]
public class SceneLanguageSwitchTests
{
    public static TheoryData<string, string[], string[]> Screens => new()
    {
        { MainMenuBuilder.Name, ["play", "level_mode", "daily_challenge", "settings", "language", "lang_ko"], [] },
        { LevelModeBuilder.Name, ["choose_difficulty", "difficulty_easy", "difficulty_nightmare", "settings", "music"], [] },
        { MainSceneBuilder.Name, ["options", "restart", "paused", "resume", "replay", "home", "level_complete", "next_level", "score",
            "no_more_moves", "board_full", "try_again", "difficulty_easy", "new_best", "free_booster", "watch_video_free", "no_thanks", "video_loading"],
            ["level_number", "level_and_difficulty", "fill_flower"] },
        { DailyModeSceneBuilder.Name, ["daily_challenge", "month_ends_in", "play", "weekday_mo", "weekday_su"], [] },
        { SplashSceneBuilder.Name, ["headphones_hint"], [] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_shown_label_takes_the_new_language_at_once(string scene, string[] tagsExpected, string[] formatsExpected)
    {
        using var run = new LanguageHost();
        run.Context.Clock = new ManualClock(new DateTime(2025, 3, 14, 9, 0, 0, DateTimeKind.Utc));
        GameComposition.AddScenes(run.Context);
        run.Context.Scenes.LoadScene(scene);
        run.Host.Step(2);
        GlobalCanvasManager.Instance.OpenSetting();
        GlobalCanvasManager.Instance.setting!.transform.Find("LanguagePanel")!.gameObject.SetActive(true);
        ShowEveryPanel(run.Context);
        // The splash moves on to the menu as soon as the house adverts are ready, so look at it early.
        run.Host.StepSeconds(scene == SplashSceneBuilder.Name ? 0.1f : 1f);

        foreach (var code in new[] { "RU", "JA", "KO", "TR", "EN" })
        {
            LocalizationManager.Instance.SetLanguage(code);
            var texts = LanguageTexts(code);
            var shown = run.Context.Scenes.FindObjectsOfType<LocalizedText>().Where(l => l.isActiveAndEnabled && !string.IsNullOrWhiteSpace(l.txtTag)).ToList();
            Assert.Empty(tagsExpected.Except(shown.Select(l => l.txtTag)));
            foreach (var label in shown)
                Assert.True(texts[label.txtTag] == label.txtLabel!.text, $"{code}: '{label.txtTag}' shows '{label.txtLabel.text}'.");

            var formats = run.Context.Scenes.FindObjectsOfType<LocalizedFormat>().Where(l => l.isActiveAndEnabled).ToList();
            Assert.Empty(formatsExpected.Except(formats.Select(l => l.txtTag)));
            foreach (var label in formats)
            {
                var values = label.args!().Select(v => v is TagArg inner ? texts[inner.Tag] : v).ToArray();
                Assert.Equal(string.Format(CultureInfo.InvariantCulture, texts[label.txtTag], values), label.txtLabel!.text);
            }
        }
        Assert.False(run.Logged(LogLevel.Warning, "Localization: no label"));
    }

    // The pause menu, the options panel, the new-best popup and the adverts' panels are hidden until asked for.
    private static void ShowEveryPanel(EngineContext context)
    {
        if (context.Scenes.FindObjectOfType<ScreenController>() is not { } round) return;
        round.settingScreen!.gameObject.SetActive(true);
        round.transform.Find("PausePanel/OptionsCard/Content")!.gameObject.SetActive(true);
        context.Scenes.FindObjectOfType<ScoreController>()!.newBestScore!.SetActive(true);
        context.Scenes.FindActiveByName("WatchAdCanvas")?.transform.Find("WatchAdScreen")?.gameObject.SetActive(true);
        GlobalCanvasManager.Instance.transform.Find("AdsLoadingHub")!.gameObject.SetActive(true);
    }

    private static Dictionary<string, string> LanguageTexts(string code)
    {
        var file = Path.Combine(LanguageHost.ShippedAssets, "Resources", LocalizationManager.ResourceName(code.ToLowerInvariant()) + ".xml");
        return LocalizationManager.ParseLanguageFile(File.ReadAllText(file)).Descendants("string")
            .GroupBy(e => (string)e.Attribute("name")!).ToDictionary(g => g.Key, g => (string)g.First().Attribute("text")!);
    }
}
