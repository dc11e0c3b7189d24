namespace BlockPuzzle.Engine;

/// <summary>Conversions between screen pixels (origin bottom-left) and rectangles, through each rectangle's canvas.</summary>
public static class RectTransformUtility
{
    /// <summary>The screen point in the rectangle's local space; false when the mapping is degenerate.</summary>
    internal static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        if (!Matrix4x4.Invert(LocalToScreen(rect), out var screenToLocal)) return false;
        localPoint = Vector2.Transform(screenPoint, screenToLocal);
        return true;
    }

    /// <summary>The world point of the rectangle's plane under the screen point; false when the rectangle cannot be mapped.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        worldPoint = default;
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local)) return false;
        worldPoint = rect.TransformPoint(new Vector3(local, 0));
        return true;
    }

    internal static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.rect.Contains(local);

    /// <summary>A world point on screen: through the camera when there is one, else world units are pixels.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null || !camera) return new Vector2(worldPoint.X, worldPoint.Y);
        var p = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The rectangle's local space to screen pixels through its root canvas.</summary>
    internal static Matrix4x4 LocalToScreen(RectTransform rect)
    {
        var canvas = rect.gameObject.GetComponentInParent<Canvas>()?.rootCanvas;
        return rect.localToWorldMatrix * (canvas?.WorldToScreenMatrix ?? Matrix4x4.Identity);
    }
}
