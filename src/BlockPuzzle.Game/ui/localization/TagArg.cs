namespace Project.Game;

/// <summary>A value of a formatted text that is itself a tag, shown in the current language.</summary>
public readonly record struct TagArg(string Tag);
