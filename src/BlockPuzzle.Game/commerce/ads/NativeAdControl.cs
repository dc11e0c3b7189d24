namespace Project.Game;

/// <summary>The view of a native advert inside a screen; no native advert is ever asked for, so its slots keep what the scene gives them.</summary>
public class NativeAdControl : ScriptComponent
{
    public GameObject? panel;
    public Text? headLine;
    public RawImage? adIcon;
    public RawImage? adChoice;
    public Text? advertiser;
    public Text? callToAction;
    public GameObject? fakeCTA;
    public RawImage? largeAd;
    public Transform? flashTransform;

    protected override void OnDisable()
    {
        // Stopped where they are: the shine must not jump to its end.
        if (flashTransform is not null) DOTween.Kill(flashTransform, complete: false);
    }
}
