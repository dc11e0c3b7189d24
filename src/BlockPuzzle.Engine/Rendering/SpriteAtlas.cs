namespace BlockPuzzle.Engine;

/// <summary>A named set of sprites, looked up by sprite name.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    /// <summary>An atlas of the given sprites, found by name.</summary>
    public SpriteAtlas(string name, IEnumerable<Sprite>? contents = null)
    {
        this.name = name;
        if (contents is null) return;
        foreach (var sprite in contents) Add(sprite);
    }

    internal string name { get; }
    internal int spriteCount => sprites.Count;

    internal void Add(Sprite sprite) => sprites[sprite.name] = sprite;

    /// <summary>The sprite of the name, or null when the atlas holds none.</summary>
    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);
}
