using System.Globalization;

namespace Project.Game;

/// <summary>
/// A short popup in front of an advert: it pops in, counts from 0% to 100% over two seconds while
/// its bar fills, then closes itself and runs the caller's continuation.
/// </summary>
public class AdsLoadingHub : ScriptComponent, IPopupHub
{
    public const float MotionSeconds = 0.5f;
    public const float CountSeconds = 2f;

    // Made once, so the count writes no new text on any frame.
    private static readonly string[] Percents = Enumerable.Range(0, 101).Select(p => p.ToString(CultureInfo.InvariantCulture) + "%").ToArray();

    public IEffect? main;
    public Image? amountFx;
    public Text? percentTxt;
    public Image? bg;
    public List<Sprite> sprites = new();

    private Tween? counting;
    private Tween? filling;

    void IPopupHub.Open() => Open(null);

    public void Open(Action? callback)
    {
        if (sprites.Count > 0 && bg) bg!.sprite = sprites[Context.Random.Range(0, 100) % sprites.Count];
        gameObject.SetActive(true);
        if (main) main!.SetEase(Ease.OutBack).SetDuration(MotionSeconds).Play(Vector3.One).OnComplete(() => Count(callback));
        else Count(callback);
    }

    /// <summary>Shrinks the popup away, then switches it off with the bar and the label back at zero.</summary>
    public void Close()
    {
        // Shrinking rather than replaying the opening motion, so the popup visibly leaves.
        if (main) main!.SetEase(Ease.InBack).SetDuration(MotionSeconds).Play(Vector3.Zero).OnComplete(Reset);
        else Reset();
    }

    private void Count(Action? callback)
    {
        if (!this) return;
        counting?.Kill();
        filling?.Kill();
        counting = DOVirtual.Float(0f, 100f, CountSeconds, ShowPercent);
        if (amountFx is null)
        {
            filling = DOVirtual.DelayedCall(CountSeconds, () => Finish(callback), ignoreTimeScale: false);
            return;
        }
        amountFx.fillAmount = 0f;
        filling = amountFx.DOFillAmount(1f, CountSeconds).OnComplete(() => Finish(callback));
    }

    private void ShowPercent(float value)
    {
        if (percentTxt is not null && this) percentTxt.text = Percents[Math.Clamp((int)MathF.Round(value, MidpointRounding.ToEven), 0, 100)];
    }

    private void Finish(Action? callback)
    {
        if (!this) return;
        Close();
        callback?.Invoke();
    }

    private void Reset()
    {
        if (!this) return;
        if (amountFx is not null) amountFx.fillAmount = 0f;
        if (percentTxt is not null) percentTxt.text = Percents[0];
        gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // A popup gone with its canvas must not count on, nor run a continuation meant for it.
        counting?.Kill();
        filling?.Kill();
    }
}
