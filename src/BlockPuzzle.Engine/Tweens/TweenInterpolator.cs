namespace BlockPuzzle.Engine;

/// <summary>
/// Interpolates a value: from + (to − from) × (increments + t), optionally rounded to whole units.
/// </summary>
internal delegate T TweenInterpolator<T>(T from, T to, float t, int increments, bool snapping);
