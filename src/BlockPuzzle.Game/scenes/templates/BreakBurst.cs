namespace BlockPuzzle.Game.Scenes.Templates;

/// <summary>A break effect that swells and fades each time the pool hands it out.</summary>
public sealed class BreakBurst : ScriptComponent
{
    private const float Seconds = 0.45f;

    protected override void OnEnable()
    {
        if (GetComponent<Image>() is not { } image) return;
        image.DOKill();
        transform.DOKill();
        image.color = Color.white;
        transform.localScale = new Vector3(0.6f);
        transform.DOScale(new Vector3(1.4f), Seconds).SetEase(Ease.OutQuad);
        TweenExtensions.DOAlpha(image, () => image.color, c => image.color = c, 0f, Seconds);
    }
}
