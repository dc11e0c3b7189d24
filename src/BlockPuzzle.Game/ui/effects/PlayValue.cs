/// <summary>How the effects read the loosely typed value they are played with.</summary>
internal static class PlayValue
{
    /// <summary>A truth value, or anything whose text reads as true or false in any letter case.</summary>
    public static bool IsTruth(object? value, out bool truth)
    {
        switch (value)
        {
            case bool b:
                truth = b;
                return true;
            case null:
                truth = false;
                return false;
            default:
                return bool.TryParse(value.ToString(), out truth);
        }
    }

    /// <summary>The error a kind raises for a value it cannot play; nothing has started when it is thrown.</summary>
    public static ArgumentException WrongKind(IEffect effect, object? value, string expected) =>
        new($"{effect.GetType().Name} plays {expected}, not {Describe(value)}.", nameof(value));

    private static string Describe(object? value) => value is null ? "no value" : $"a {value.GetType().Name} ({value})";
}
