using System.Globalization;
using Theme;

namespace Project.Game;

/// <summary>
/// Puts the run's language, theme and customisation in place once: the localisation manager with
/// the stored language, the theme controller with its table and the season's kind of theme, and
/// the game data holding the customisation catalogue, the default backgrounds and the avatars. All three live
/// until the end of the run.
/// </summary>
public static class LookAndLanguage
{
    /// <summary>The avatar pictures the game ships, "avatar_0" on; an id past them shows the stand-in.</summary>
    public const int AvatarCount = 8;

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

    /// <summary>The game data, placed once and kept across scene loads, with the shipped tables it holds.</summary>
    internal static Data.GameData EnsureGameData(EngineContext context)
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
        if (gameData.avatarData.Count == 0)
            for (var id = 0; id < AvatarCount; id++)
                if (context.Resources.Load<Sprite>("avatar_" + id.ToString(CultureInfo.InvariantCulture)) is { } avatar) gameData.avatarData.Add(avatar);
        gameData.levelAssetBundle ??= new ResourceTextReference(context, PlayerLevelTable.ResourcePath);
        return gameData;
    }
}
