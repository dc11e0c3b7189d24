namespace Tutorial;

/// <summary>How the tutorials point a hand at a control: bobbing just above it, endlessly.</summary>
public static class TutorialHands
{
    public const float HighAbove = 200f;
    public const float LowAbove = 50f;

    /// <summary>Shows the hand and swings it between 200 and 50 units above the position, in the target's own layout units.</summary>
    public static void BobAbove(HandHandler hand, RectTransform target)
    {
        // Measured as the target is, so the offsets above it are the target's own units.
        if (hand.transform is RectTransform rect && rect.parent == target.parent) (rect.anchorMin, rect.anchorMax) = (target.anchorMin, target.anchorMax);
        var at = target.anchoredPosition;
        hand.AppearHand();
        hand.MoveLoop(at + new Vector2(0f, HighAbove), at + new Vector2(0f, LowAbove), LoopType.Yoyo);
    }

    /// <summary>The point in the layer that shows on screen where the object shows, whichever canvas each is drawn by.</summary>
    public static Vector3 SamePlaceOnScreen(Transform source, RectTransform layer)
    {
        var screen = RectTransformUtility.WorldToScreenPoint(CameraOf(source), source.position);
        return RectTransformUtility.ScreenPointToWorldPointInRectangle(layer, screen, CameraOf(layer), out var world) ? world : source.position;
    }

    private static Camera? CameraOf(Transform node) =>
        node.gameObject.GetComponentInParent<Canvas>()?.rootCanvas is { renderMode: RenderMode.ScreenSpaceCamera } canvas ? canvas.worldCamera : null;
}
