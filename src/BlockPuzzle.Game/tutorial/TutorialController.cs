using Project.Game;

namespace Tutorial;

/// <summary>
/// Starts the feature tutorials by id and lends them one cover that dims the screen, a layer in
/// front of it, one message popup and one pointing hand. Touches made on the tutorial layer are
/// passed on to the round, so the player can drag shapes while a tutorial shows.
/// </summary>
public class TutorialController : Singleton<TutorialController>
{
    public HandHandler? hand;
    public TutorialPopup? popup;
    public Transform? container;
    public GameObject? coverHub;
    public Action<PointerStatus>? onPointerStatus;
    public ITutorial? currentTutorial;
    public List<TutorialData> data = new();

    public HandHandler? Hand() => hand;
    public GameObject? CoverHub => coverHub;
    public Transform? Container => container;

    public void PlayFromId(TutorialId id)
    {
        for (var i = 0; i < data.Count; i++)
        {
            if (data[i].id != id) continue;
            currentTutorial = data[i].tutorial;
            currentTutorial.DoTutorial();
            return;
        }
    }

    /// <summary>Developer entry.</summary>
    public void PlayTestCase() => PlayFromId(TutorialId.NONE);

    /// <summary>Lifts the object, when given, in front of the cover where it stands, then shows the cover.</summary>
    public void ShowCoverTutorial(GameObject? target)
    {
        if (IsAlive(target) && container is not null) target!.transform.SetParent(container, true);
        coverHub?.SetActive(true);
    }

    public void HideCoverTutorial() => coverHub?.SetActive(false);

    public void ShowPopup(string message, Vector2 position) => popup?.Open(message, position);

    public void ClosePopup() => popup?.Close();

    /// <summary>Shows the hand and, once it has faded in, moves it once from one place to the other.</summary>
    public void ShowHand(Vector2 from, Vector2 to, Ease ease, float duration)
    {
        if (hand is null) return;
        var shown = hand;
        shown.AppearHand();
        shown.OnComplete(() =>
        {
            shown.SetEase(ease).SetDuration(duration).MoveFromTo(from, to);
            shown.OnComplete(MoveCompleted);
        });
    }

    private void MoveCompleted() => Context.Log.Debug("move completed!!!");

    public void HideHand() => hand?.DisappearHand();

    public void OnPointerDown(PointerEventData eventData)
    {
        onPointerStatus?.Invoke(PointerStatus.Down);
        if (RoundInPlay() is { } round) round.OnPointerDown(eventData);
    }

    /// <summary>The start of a drag, which lifts a held shape in rotate mode at once.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (RoundInPlay() is { } round) round.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        onPointerStatus?.Invoke(PointerStatus.Drag);
        if (RoundInPlay() is { } round) round.OnDrag(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        onPointerStatus?.Invoke(PointerStatus.Up);
        if (RoundInPlay() is { } round) round.OnPointerUp(eventData);
    }

    private GamePlay? RoundInPlay() =>
        Context.Instances.Get<GamePlay>() is { } round && IsAlive(round) ? round : Context.Scenes.FindObjectOfType<GamePlay>();
}
