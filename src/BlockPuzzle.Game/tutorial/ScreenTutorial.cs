using System.Collections;
using Theme;

namespace Tutorial;

/// <summary>
/// The family of screen tutorials: a copy of the control that opens a feature stands above the
/// cover where the control is, a popup says what it does and a hand bobs over it; a tap on the
/// copy does what the control does and, half a second later, ends the tutorial. Two steps: the
/// first (its object is the control) calls <see cref="ShowPopup"/>, the second <see cref="ShowCover"/>.
/// </summary>
public abstract class ScreenTutorial : ITutorial
{
    private const float EndDelay = 0.5f;

    public HandHandler? directHand;
    public GameObject? targetCopy;

    /// <summary>The theme text of this tutorial's popup.</summary>
    protected abstract ThemeReferenceId PopupText { get; }

    /// <summary>The tutorial the developer hook plays.</summary>
    protected virtual TutorialId TestCase => TutorialId.SHOP;

    public void ShowPopup()
    {
        targetCopy = CopyCurrentObj();
        if (targetCopy is null) return;
        AfterCopy(targetCopy);
        TutorialController.Instance.ShowPopup(ThemeText.Of(PopupText), Vector2.Zero);
        if (targetCopy.transform is RectTransform rect) PointHandAt(rect);
        else DoNext();
    }

    public void ShowCover()
    {
        TutorialController.Instance.ShowCoverTutorial(targetCopy);
        AddOnClick();
    }

    public void AddOnClick()
    {
        if (targetCopy?.GetComponent<Button>() is { } button) button.onClick.AddListener(OnTargetClick);
    }

    public IEnumerator HideTutorial()
    {
        yield return new WaitForSeconds(EndDelay);
        var controller = TutorialController.Instance;
        controller.HideCoverTutorial();
        controller.ClosePopup();
        OnEnding();
        directHand?.DisappearHand();
        if (IsAlive(targetCopy)) Destroy(targetCopy);
    }

    /// <summary>Developer entry: plays a fixed tutorial.</summary>
    public void PlayTutoShopTestCase() => TutorialController.Instance.PlayFromId(TestCase);

    /// <summary>Developer entry.</summary>
    public void DoNextTestCase() => DoNext();

    /// <summary>What this member does to the fresh copy before it is shown.</summary>
    protected virtual void AfterCopy(GameObject copy) { }

    /// <summary>What this member does as it ends.</summary>
    protected virtual void OnEnding() { }

    private void PointHandAt(RectTransform position)
    {
        if (directHand is not null) TutorialHands.BobAbove(directHand, position);
        DoNext();
    }

    private void OnTargetClick()
    {
        // One ending per run, however often the copy is tapped in its last half second.
        if (targetCopy?.GetComponent<Button>() is { } button) button.onClick.RemoveListener(OnTargetClick);
        StartCoroutine(HideTutorial());
    }
}
