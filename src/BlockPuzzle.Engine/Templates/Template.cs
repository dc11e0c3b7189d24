namespace BlockPuzzle.Engine;

/// <summary>
/// An object template (prefab): a named builder that makes a fresh object tree. Copies are named
/// "name(Clone)" and wake only once the whole tree is built.
/// </summary>
public sealed class Template
{
    /// <summary>A template under the name that the builder fills; a user-interface object when <paramref name="ui"/> is true.</summary>
    public Template(EngineContext context, string name, Action<GameObject> build, bool ui = true)
    {
        Context = context;
        Name = name;
        Build = build;
        IsUi = ui;
    }

    internal EngineContext Context { get; }
    /// <summary>The name it is registered under.</summary>
    public string Name { get; }
    internal bool IsUi { get; }
    internal Action<GameObject> Build { get; }

    /// <inheritdoc/>
    public override string ToString() => $"Template {Name}";
}
