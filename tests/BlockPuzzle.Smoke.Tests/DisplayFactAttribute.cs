using BlockPuzzle.Engine.Raylib;

namespace BlockPuzzle.Smoke.Tests;

/// <summary>A test that opens a real window; skipped, saying why, where there is no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayCheck.MissingDisplay() is { } reason) Skip = $"Needs a display. {reason}";
    }
}

/// <summary>A table of cases that each open a real window; skipped, saying why, where there is no display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (DisplayCheck.MissingDisplay() is { } reason) Skip = $"Needs a display. {reason}";
    }
}
