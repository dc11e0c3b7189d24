namespace Project.Game;

/// <summary>The listeners of the language-changed event of one running game, kept apart from any manager's lifetime.</summary>
internal sealed class LanguageChangedListeners
{
    public Action<string>? Listeners;

    public static LanguageChangedListeners Of(EngineContext context)
    {
        var held = context.Instances.Get<LanguageChangedListeners>();
        if (held is null)
        {
            held = new LanguageChangedListeners();
            context.Instances.Set(held);
        }
        return held;
    }
}
