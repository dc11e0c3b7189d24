using Project.Game;

namespace BlockPuzzle.Game.Ui.Kit;

/// <summary>
/// What a label shows: a text tag in the player's language (optionally with places such as
/// "Level {0}" filled each time it is shown), or a plain text the screen's own code writes, such as
/// a score. Tagged labels follow every language change by themselves.
/// </summary>
public readonly record struct UiText
{
    private UiText(string? plain, string? tag, Func<object[]>? args) => (Plain, Tag, Args) = (plain, tag, args);

    /// <summary>The text as written; null for a tagged text.</summary>
    public string? Plain { get; }

    public string? Tag { get; }

    public Func<object[]>? Args { get; }

    public static UiText Of(string tag) => new(null, tag, null);

    public static UiText Format(string tag, Func<object[]> args) => new(null, tag, args);

    public static UiText Raw(string text) => new(text, null, null);

    /// <summary>Plain text: numbers, names and whatever the screen writes itself.</summary>
    public static implicit operator UiText(string text) => Raw(text);

    /// <summary>Puts the text on the label: a tag's current text at once, and the tag that keeps it up to date.</summary>
    public void ApplyTo(Text label)
    {
        if (Tag is null)
        {
            label.text = Plain ?? "";
            return;
        }
        if (Args is null)
        {
            LocalizedLabels.Tag(label, Tag);
            label.text = CurrentText(label.gameObject.Context, Tag) ?? "";
        }
        else
        {
            LocalizedLabels.Format(label, Tag, Args);
        }
    }

    private static string? CurrentText(EngineContext context, string tag) =>
        context.Instances.Get<LocalizationManager>() is { } manager && EngineObject.IsAlive(manager) ? manager.GetLocalizedTextForTag(tag) : null;
}
