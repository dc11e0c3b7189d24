using API.Model;

namespace Setting;

/// <summary>An on/off slider: reports its state when a slide starts, slides its knob to that end and then shows the state's track.</summary>
public class SlideButton : ScriptComponent
{
    public Sprite? bgOnSprite;
    public Sprite? bgOffSprite;
    public Image? bg;
    public RectTransform? slideIcon;
    public RectTransform? self;
    public float duration = 0.3f;
    public RectTransform[] musicTrans = [];

    private bool isOn;
    private Action<bool>? onStatusChanged;
    private Action<MusicType>? onMusicChanged;

    public bool IsOn => isOn;

    public void Init(Action<bool> callback) => onStatusChanged = callback;

    public void Init(Action<MusicType> callback) => onMusicChanged = callback;

    /// <summary>Shows a stored state; nothing is reported, as the player changed nothing.</summary>
    public void SetStatus(bool status)
    {
        isOn = status;
        SlideToStatus();
    }

    /// <summary>The player's flip: reported to the handler, which stores it.</summary>
    public void ChangeStatusAuto()
    {
        isOn = !isOn;
        onStatusChanged?.Invoke(isOn);
        SlideToStatus();
    }

    public void ChangeStatusTestCase() => ChangeStatusAuto();

    /// <summary>The music type whose label is shown.</summary>
    public int MusicIndex { get; private set; }

    /// <summary>Shows the label at the index in the middle of the row; the others wait below, out of the row's mask.</summary>
    public void ForceChangeMusic(int index)
    {
        if (index < 0 || index >= musicTrans.Length) return;
        MusicIndex = index;
        for (var i = 0; i < musicTrans.Length; i++)
            musicTrans[i].DOAnchorPos(i == index ? Vector2.Zero : HiddenLabel, 0f);
    }

    /// <summary>A press on the music row: the next music type (the last wraps to the first) is shown and reported.</summary>
    public void NextMusic()
    {
        if (musicTrans.Length == 0) return;
        ForceChangeMusic((MusicIndex + 1) % musicTrans.Length);
        onMusicChanged?.Invoke((MusicType)MusicIndex);
    }

    private static readonly Vector2 HiddenLabel = new(0f, -200f);

    public void ForceChangeTestCase() => ForceChangeMusic(Enum.GetValues<MusicType>().Length - 1);

    private void SlideToStatus()
    {
        var track = Wired(self).sizeDelta.X;
        var knob = Wired(slideIcon).sizeDelta.X;
        var target = isOn ? track * 0.5f - knob * 0.5f : knob * 0.5f - track * 0.5f;
        var towardOn = isOn;
        Wired(slideIcon).DOAnchorPosX(target, duration).OnComplete(towardOn ? SetBgOn : SetBgOff);
    }

    private void SetBgOn() => Wired(bg).sprite = bgOnSprite;

    private void SetBgOff() => Wired(bg).sprite = bgOffSprite;
}
