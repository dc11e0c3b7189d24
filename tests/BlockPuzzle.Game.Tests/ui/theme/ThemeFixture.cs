/*
 * Owns a headless host with one theme controller and offers builders for sprites, table entries
 * and models. A test puts models into the controller's table with UseTable, acts on the controller
 * or on elements made with Add, and reads the log through Logged. Disposing the fixture disposes
 * the host, so objects made in its context must not outlive it.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Headless;
using BlockPuzzle.Engine.Platform;
using Theme;
using Theme.Reference;

namespace BlockPuzzle.Game.Tests.Ui.Theme;

/// <summary>A headless run with a theme controller holding a table built by the test.</summary>
public sealed class ThemeFixture : IDisposable
{
    public ThemeFixture()
    {
        // The Host initialiser runs before this body, so the context exists here. It is made
        // current before the first object is created.
        Context.MakeCurrent();
        Controller = new GameObject(Context, "Theme").AddComponent<ThemeController>();
    }

    public HeadlessHost Host { get; } = new();
    public EngineContext Context => Host.Context;
    public ThemeController Controller { get; }

    public static Sprite NewSprite(string name) => Sprite.Whole(new Texture(name, 4, 4), name: name);

    public static ThemeData Text(ThemeType kind, string text) => new() { themeType = kind, type = ThemeDataType.TEXT, text = text };

    public static ThemeData Picture(ThemeType kind, Sprite? sprite, string text = "") => new() { themeType = kind, type = ThemeDataType.SPRITE, sprite = sprite, text = text };

    public static ThemeDataModel Model(ThemeReferenceId id, params ThemeData[] values) => new() { id = id, reference = new ThemeReference { theme = values.ToList() } };

    /// <summary>
    /// Appends a record and replaces nothing, so the order of the calls is the order of the table.
    /// </summary>
    public void UseTable(SystemLanguage language, params ThemeDataModel[] models) =>
        Controller.dataTheme.Add(new ThemeLanguage { lang = language, themes = models.ToList() });

    public T Add<T>(string name) where T : Component, new() => new GameObject(Context, name, ui: true).AddComponent<T>();

    public bool Logged(LogLevel level, string fragment) =>
        Host.LogRecorder.Lines.Any(l => l.level == level && l.message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
