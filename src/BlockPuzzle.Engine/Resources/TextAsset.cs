namespace BlockPuzzle.Engine;

/// <summary>A text file loaded as a resource: its name (the file name without extension) and its text.</summary>
public sealed class TextAsset
{
    /// <summary>A text file's contents under its name.</summary>
    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text;
    }

    /// <summary>The name it was loaded under.</summary>
    public string name { get; }
    /// <summary>The whole text.</summary>
    public string text { get; }

    internal byte[] bytes => System.Text.Encoding.UTF8.GetBytes(text);

    /// <inheritdoc/>
    public override string ToString() => text;
}
