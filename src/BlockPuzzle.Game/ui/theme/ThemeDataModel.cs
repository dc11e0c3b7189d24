using Theme.Reference;

namespace Theme;

/// <summary>One reference id with its values.</summary>
public class ThemeDataModel
{
    public ThemeReferenceId id;
    public ThemeReference reference = new();
}
