namespace BlockPuzzle.Engine;

/// <summary>Templates by name and by resource path ("GamePrefabs/Block/..."), and their instantiation.</summary>
public sealed class TemplateRegistry
{
    private readonly EngineContext context;
    private readonly Dictionary<string, Template> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template> byPath = new(StringComparer.Ordinal);

    internal TemplateRegistry(EngineContext context) => this.context = context;

    /// <summary>Registers a builder under a name and, optionally, a resource path.</summary>
    public Template Register(string name, Action<GameObject> build, string? resourcePath = null, bool ui = true)
    {
        var template = new Template(context, name, build, ui);
        byName[name] = template;
        if (resourcePath is not null) byPath[resourcePath] = template;
        return template;
    }

    internal Template? Find(string nameOrPath) =>
        byPath.TryGetValue(nameOrPath, out var t) ? t : byName.GetValueOrDefault(nameOrPath);

    /// <summary>The template registered under the name or resource path; throws when there is none.</summary>
    public Template Get(string nameOrPath) =>
        Find(nameOrPath) ?? throw new KeyNotFoundException($"No template named '{nameOrPath}'.");

    /// <summary>Whether a template is registered under the name or resource path.</summary>
    public bool Contains(string nameOrPath) => Find(nameOrPath) is not null;

    internal GameObject Instantiate(Template template, Transform? parent, bool worldPositionStays)
    {
        context.Lifecycle.BeginDeferredWake();
        try
        {
            var go = new GameObject(context, template.Name + "(Clone)", template.IsUi);
            if (parent is not null) go.transform.SetParent(parent, worldPositionStays);
            template.Build(go);
            return go;
        }
        finally { context.Lifecycle.EndDeferredWake(); }
    }
}
