using BlockPuzzle.Engine.Platform;

namespace Theme;

/// <summary>
/// Answers which text or sprite a reference id stands for in the current theme, and pushes the
/// theme's values and the player's background to the elements listening for them after every
/// scene load. Only the English record of the table is consulted.
/// </summary>
public class ThemeController : Project.Game.Singleton<ThemeController>
{
    /// <summary>Scene value: the theme table, one record per language.</summary>
    public List<ThemeLanguage> dataTheme = new();

    /// <summary>Scene value: the kind of theme shown.</summary>
    public ThemeType themeType = ThemeType.THIRTYFOUR;

    private Action<Scene, LoadSceneMode>? sceneLoadedHandler;

    /// <summary>The id's value in the current theme as <typeparamref name="T"/>; default when there is none or it is of another kind (logged).</summary>
    public T? GetReferrence<T>(ThemeReferenceId id) where T : class
    {
        var value = ValueOf(id);
        if (value is null) return null;
        if (value is T typed) return typed;
        Context.Log.Error($"Theme: {id} holds a {value.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    /// <summary>True when the id has a value in the current theme that is not a <typeparamref name="T"/>.</summary>
    public bool HoldsOtherKind<T>(ThemeReferenceId id) where T : class => ValueOf(id) is { } value && value is not T;

    /// <summary>Sends every id's value of the current theme to its listeners.</summary>
    public void ChangeTheme()
    {
        var english = EnglishRecord();
        if (english is null) return;
        foreach (var model in english.themes)
        {
            var value = model.reference.GetValue(themeType);
            if (value is null) continue;
            if (EventDispatcher.HasListeners(model.id)) EventDispatcher.Raise(model.id, value);
        }
    }

    public void ChangeBackground(ThemeReferenceId id, Sprite? sprite) => EventDispatcher.Raise(id, sprite);

    /// <summary>Developer command: sends the theme again.</summary>
    public void TestCaseChangeTheme() => ChangeTheme();

    public void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        ChangeTheme();
        var gameData = Data.GameData.Instance;
        if (gameData.CurrentBg is { } current)
        {
            ChangeBackground(ThemeReferenceId.BG, current);
            return;
        }
        if (gameData.customizeData is not { } catalogue) return;
        // The stored item id is used as a position in the catalogue; one outside it sends nothing.
        var position = Utils.Singleton<DBController>.Instance?.CUSTOMIZE.itemId ?? -1;
        if (position >= 0 && position < catalogue.data.Count) ChangeBackground(ThemeReferenceId.BG, catalogue.data[position].bg);
    }

    protected override void OnSingletonCreated() => RegisterForSceneLoads();

    public void RegisterForSceneLoads()
    {
        sceneLoadedHandler ??= OnSceneLoaded;
        Context.Scenes.sceneLoaded += sceneLoadedHandler;
    }

    protected override void OnDisable()
    {
        if (sceneLoadedHandler is not null) Context.Scenes.sceneLoaded -= sceneLoadedHandler;
    }

    private object? ValueOf(ThemeReferenceId id)
    {
        var english = EnglishRecord();
        if (english is null) return null;
        foreach (var model in english.themes)
            if (model.id == id) return model.reference.GetValue(themeType);
        return null;
    }

    private ThemeLanguage? EnglishRecord()
    {
        foreach (var record in dataTheme)
            if (record.lang == SystemLanguage.English) return record;
        return null;
    }

    /// <summary>The id of a month's name: 1 to 12 give T2 to T13, anything else T2.</summary>
    public static ThemeReferenceId GetMonthByLanguage(int month) =>
        month is >= 1 and <= 12 ? (ThemeReferenceId)(month + 1) : ThemeReferenceId.T2;

    /// <summary>A month's entry; June is T78, not T70.</summary>
    public static ThemeReferenceId GetMonthBestScore(int month) => month switch
    {
        >= 1 and <= 5 => (ThemeReferenceId)(64 + month),
        6 => ThemeReferenceId.T78,
        >= 7 and <= 12 => (ThemeReferenceId)(63 + month),
        _ => ThemeReferenceId.T65,
    };

    /// <summary>The tutorial guide text of an index: 0 to 5 give T108 to T113, anything else T65.</summary>
    public static ThemeReferenceId GetGuideText(int index) =>
        index is >= 0 and <= 5 ? (ThemeReferenceId)(108 + index) : ThemeReferenceId.T65;
}
