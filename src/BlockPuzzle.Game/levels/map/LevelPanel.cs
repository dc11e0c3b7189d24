using BlockPuzzle.Engine.Platform;

namespace Project.Game;

/// <summary>The number of the level about to be played, drawn as a row of digit pictures in the display language.</summary>
public class LevelPanel : LocalizationHandler, ILocalizationCheck
{
    public const float CompactSpacing = 20f;
    public const float CompactScale = 0.7f;

    public Image[] images = [];
    /// <summary>Ten digit pictures, entry d holding digit d in each language.</summary>
    public SpriteLocalizationData[] digitSprites = [];
    public HorizontalLayoutGroup? layoutGroup;
    public SystemLanguage language = SystemLanguage.English;

    protected override void Start()
    {
        language = SystemLanguage.English;
        base.Start();
        ShowLevelNumber(PlayContext.LevelId);
    }

    // Reached only on a Russian device with the remote switch on; every other case keeps English.
    protected override void ApplyLocalization()
    {
        language = SystemLanguage.Russian;
        ApplyCompactLayout();
    }

    public void ShowLevelNumber(int n)
    {
        var digits = SplitDigits(n);
        // Slots past the last one are the scene's business: a longer number shows only what fits.
        for (var i = 0; i < digits.Count && i < images.Length; i++)
        {
            images[i].gameObject.SetActive(true);
            var d = digits[i];
            images[i].sprite = d < digitSprites.Length ? digitSprites[d].GetSprite(language) : null;
        }
    }

    /// <summary>The decimal digits of a number, most significant first; 0 gives one 0.</summary>
    public static List<int> SplitDigits(int n)
    {
        var digits = new List<int>();
        do
        {
            // A negative number lists the digits of its size rather than negative indices.
            digits.Add(Math.Abs(n % 10));
            n /= 10;
        } while (n != 0);
        digits.Reverse();
        return digits;
    }

    private void ApplyCompactLayout()
    {
        if (layoutGroup is not null) layoutGroup.spacing = CompactSpacing;
        var rect = rectTransform;
        rect.anchoredPosition = rect.anchoredPosition with { X = 0f };
        // Depth scale stays 1, as for the other flat panels: a flat 0 would leave it deaf to presses.
        rect.localScale = new Vector3(CompactScale, CompactScale, 1f);
    }
}
