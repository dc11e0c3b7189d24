/*
 * Starts a game test host with a theme controller in it and builds the sprites, entries and models
 * that fill its table. The extension members let a test use the controller, the table and new
 * elements straight from the host. The caller owns the host that New returns and has to dispose
 * it.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using Theme;
using Theme.Reference;

namespace BlockPuzzle.Game.Tests.Ui.Theme;

/// <summary>A game run with a theme controller holding a table built by the test.</summary>
public static class ThemeRun
{
    public static GameTestHost New()
    {
        var run = new GameTestHost(new GameOptions { Clock = new SystemClock(), Random = new SeededRandom() });
        run.Context.MakeCurrent();
        new GameObject(run.Context, "Theme").AddComponent<ThemeController>();
        return run;
    }

    public static Sprite NewSprite(string name) => Sprite.Whole(new Texture(name, 4, 4), name: name);

    public static ThemeData Text(ThemeType kind, string text) => new() { themeType = kind, type = ThemeDataType.TEXT, text = text };

    public static ThemeData Picture(ThemeType kind, Sprite? sprite, string text = "") => new() { themeType = kind, type = ThemeDataType.SPRITE, sprite = sprite, text = text };

    public static ThemeDataModel Model(ThemeReferenceId id, params ThemeData[] values) => new() { id = id, reference = new ThemeReference { theme = values.ToList() } };

    extension(GameTestHost run)
    {
        // Looks the controller up in the host's context at each use, so it relies on a host from
        // New or on one that was given a controller in another way.
        public ThemeController Controller => run.Context.Instances.Get<ThemeController>()!;

        public void UseTable(SystemLanguage language, params ThemeDataModel[] models) =>
            run.Controller.dataTheme.Add(new ThemeLanguage { lang = language, themes = models.ToList() });

        public T Add<T>(string name) where T : Component, new() => new GameObject(run.Context, name, ui: true).AddComponent<T>();
    }
}
