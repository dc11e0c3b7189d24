namespace BlockPuzzle.Engine;

/// <summary>How a canvas maps to the screen.</summary>
public enum RenderMode
{
    /// <summary>The canvas covers the screen in pixels, drawn over everything else.</summary>
    ScreenSpaceOverlay,
    /// <summary>The canvas sits in a camera's world at a plane distance, so its objects have world positions.</summary>
    ScreenSpaceCamera,
}
