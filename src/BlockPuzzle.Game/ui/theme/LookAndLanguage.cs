using Theme;

namespace Project.Game;

/// <summary>
/// Puts the run's language, theme and customisation in place once: the localisation manager with
/// the stored language, the theme controller with its table and the season's kind of theme, and
/// the game data holding the customisation catalogue and the default backgrounds. All three live
/// until the end of the run.
/// </summary>
public static class LookAndLanguage
{
    public static void Ensure(EngineContext context)
    {
        if (!EngineObject.IsAlive(context.Instances.Get<LocalizationManager>()))
        {
            var language = new GameObject(context, "LocalizationManager").AddComponent<LocalizationManager>();
            language.DontDestroyOnLoadSetting = true;
        }
        if (!EngineObject.IsAlive(context.Instances.Get<ThemeController>()))
        {
            var theme = new GameObject(context, "ThemeController").AddComponent<ThemeController>();
            theme.DontDestroyOnLoadSetting = true;
            theme.dataTheme = ThemeTableLoader.Load(context);
            ThemeSprites.AddTo(context, theme.dataTheme);
        }
        EnsureGameData(context);
    }

    private static void EnsureGameData(EngineContext context)
    {
        var gameData = context.Instances.Get<Data.GameData>();
        if (!EngineObject.IsAlive(gameData)) gameData = context.Scenes.FindObjectOfType<Data.GameData>();
        if (gameData is null)
        {
            gameData = new GameObject(context, "GameData").AddComponent<Data.GameData>();
            gameData.DontDestroyOnLoadSetting = true;
        }
        gameData.defaultBg ??= context.Resources.Load<Sprite>(ThemeSprites.DefaultBackground);
        gameData.defaultMiniBg ??= context.Resources.Load<Sprite>(ThemeSprites.DefaultBackground + "_preview");
        gameData.customizeData ??= CustomizeCatalogue.Load(context);
        gameData.shapeData ??= ShapeTable.Create();
        gameData.levelAssetBundle ??= new ResourceTextReference(context, PlayerLevelTable.ResourcePath);
    }
}
