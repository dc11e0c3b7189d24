using BlockPuzzle.Engine;
using BlockPuzzle.Game.Scenes.Screens;
using Project.Game;

namespace BlockPuzzle.Game.Tests.ui.localization;

/// <summary>Switching the language in a running screen redraws every tagged label that shows, the settings popup and its language list included.</summary>
public class SceneLanguageSwitchTests
{
    public static TheoryData<string, string[]> Screens => new()
    {
        { MainMenuBuilder.Name, ["play", "level_mode", "daily_challenge", "settings", "language", "lang_ko"] },
        { LevelModeBuilder.Name, ["choose_difficulty", "difficulty_easy", "difficulty_nightmare", "settings", "music"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_shown_label_takes_the_new_language_at_once(string scene, string[] tagsExpected)
    {
        using var run = new LanguageHost();
        run.Context.Scenes.AddToBuild(MainMenuBuilder.Name, MainMenuBuilder.Build);
        run.Context.Scenes.AddToBuild(LevelModeBuilder.Name, LevelModeBuilder.Build);
        run.Context.Scenes.LoadScene(scene);
        run.Host.Step(2);
        GlobalCanvasManager.Instance.OpenSetting();
        GlobalCanvasManager.Instance.setting!.transform.Find("LanguagePanel")!.gameObject.SetActive(true);
        run.Host.StepSeconds(1f);

        foreach (var code in new[] { "RU", "JA", "KO", "EN" })
        {
            LocalizationManager.Instance.SetLanguage(code);
            var texts = LanguageTexts(code);
            var shown = run.Context.Scenes.FindObjectsOfType<LocalizedText>().Where(l => l.isActiveAndEnabled).ToList();
            Assert.Superset(tagsExpected.ToHashSet(), shown.Select(l => l.txtTag).ToHashSet());
            foreach (var label in shown)
                Assert.True(texts[label.txtTag] == label.txtLabel!.text, $"{code}: '{label.txtTag}' shows '{label.txtLabel.text}'.");
        }
    }

    private static Dictionary<string, string> LanguageTexts(string code)
    {
        var file = Path.Combine(LanguageHost.ShippedAssets, "Resources", LocalizationManager.ResourceName(code.ToLowerInvariant()) + ".xml");
        return LocalizationManager.ParseLanguageFile(File.ReadAllText(file)).Descendants("string")
            .GroupBy(e => (string)e.Attribute("name")!).ToDictionary(g => g.Key, g => (string)g.First().Attribute("text")!);
    }
}
