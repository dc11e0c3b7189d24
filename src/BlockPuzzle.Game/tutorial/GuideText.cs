using Theme;

namespace Project.Game;

/// <summary>The instruction line of the first-play tutorial: one theme text further each time the board reports progress.</summary>
public class GuideText : ScriptComponent
{
    public const int LineCount = 6;

    public Text? guideText;
    public int indexGuide;

    public void SetGuideText()
    {
        if (indexGuide == LineCount) return;
        var text = ThemeText.Of(ThemeController.GetGuideText(indexGuide));
        if (guideText is not null)
        {
            // The line now follows the tutorial, not the label's first tag.
            if (guideText.GetComponent<LocalizedText>() is { } tagged) tagged.enabled = false;
            guideText.text = text;
        }
        indexGuide++;
    }
}
