namespace Project.Game;

/// <summary>
/// One fixed label of a screen: its path under the screen's root, the tag it shows and, for a text
/// with places such as "Level {0}", what fills them each time the text is shown.
/// </summary>
public readonly record struct LabelTag(string Path, string Tag, Func<object[]>? Args = null)
{
    public static implicit operator LabelTag((string path, string tag) entry) => new(entry.path, entry.tag);
}
