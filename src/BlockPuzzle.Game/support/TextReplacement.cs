/// <summary>One replacement in a localised text: every <see cref="from"/> becomes <see cref="to"/>.</summary>
public sealed class TextReplacement
{
    public readonly string from;
    public readonly string to;

    public TextReplacement(string from, string to)
    {
        // An empty text to look for has no occurrences to replace.
        if (string.IsNullOrEmpty(from)) throw new ArgumentException("The text to replace must not be empty.", nameof(from));
        this.from = from;
        this.to = to ?? "";
    }
}
