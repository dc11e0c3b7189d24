using BlockPuzzle.Engine.Platform;
using Theme.Reference;

namespace Theme;

/// <summary>The pictures of the theme table: the background each kind of theme starts from.</summary>
public static class ThemeSprites
{
    public const string DefaultBackground = "bg_default";

    /// <summary>Background of each kind; a kind not listed shows the default one.</summary>
    private static readonly (ThemeType kind, string sprite)[] Backgrounds =
    [
        (ThemeType.THIRTYFOUR, DefaultBackground),
        (ThemeType.HALLOWEEN, "bg_starrysky_3"),
        (ThemeType.NOEL, "bg_mountain_2"),
        (ThemeType.NEWYEAR, "bg_starrysky_1"),
    ];

    /// <summary>Adds the background entry to the English record, the one the controller reads (made when missing).</summary>
    public static void AddTo(EngineContext context, List<ThemeLanguage> table)
    {
        var english = table.FirstOrDefault(record => record.lang == SystemLanguage.English);
        if (english is null)
        {
            english = new ThemeLanguage { lang = SystemLanguage.English };
            table.Insert(0, english);
        }
        var model = new ThemeDataModel { id = ThemeReferenceId.BG };
        foreach (var (kind, sprite) in Backgrounds)
            model.reference.theme.Add(new ThemeData { themeType = kind, type = ThemeDataType.SPRITE, sprite = context.Resources.Load<Sprite>(sprite) });
        english.themes.Insert(0, model);
    }
}
