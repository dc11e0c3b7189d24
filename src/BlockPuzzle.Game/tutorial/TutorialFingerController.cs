namespace Project.Game;

/// <summary>
/// Keeps the finger pointers the chest and eraser tutorials place on objects: a hidden finger is
/// reused, a new one made only when every finger is shown, and a tutorial that ends hides the
/// fingers of its own kind. Lives for the whole run.
/// </summary>
public class TutorialFingerController : ScriptComponent
{
    public const string CanvasName = "Canvas";

    public Template? tutorialHand;
    public int tutorialHandIndex;
    public int tutorialLockshape;
    public List<TutorialFinger> tutorialFingers = new();

    /// <summary>The live controller of the run, or null.</summary>
    public static TutorialFingerController? instance
    {
        get
        {
            var live = EngineContext.Current.Instances.Get<TutorialFingerController>();
            return IsAlive(live) ? live : null;
        }
    }

    protected override void Awake()
    {
        if (instance is not null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Context.Instances.Set(this);
        DontDestroyOnLoad(gameObject);
    }

    public void CheckActiveFingers(Transform target, TutorialFingerType kind)
    {
        if (tutorialFingers.Count == 0)
        {
            CreateFinger(0, kind);
            tutorialHandIndex = tutorialFingers.Count - 1;
        }
        else
        {
            var free = tutorialFingers.FindIndex(f => IsAlive(f) && !f.gameObject.activeSelf);
            if (free >= 0)
            {
                tutorialFingers[free].SetData(free, kind);
                tutorialHandIndex = free;
            }
            else
            {
                CreateFinger(tutorialFingers.Count, kind);
                tutorialHandIndex = tutorialFingers.Count - 1;
            }
        }
        SetRewardFinger(target);
    }

    public void SetRewardFinger(Transform target)
    {
        if (tutorialHandIndex < 0 || tutorialHandIndex >= tutorialFingers.Count || !IsAlive(tutorialFingers[tutorialHandIndex])) return;
        var finger = tutorialFingers[tutorialHandIndex];
        finger.gameObject.SetActive(true);
        finger.SetAppearFinger(target);
    }

    public void CreateFinger(int index, TutorialFingerType kind)
    {
        if (tutorialHand is null) return;
        var canvas = Context.Scenes.FindActiveByName(CanvasName);
        var copy = EngineObject.Instantiate(tutorialHand, canvas?.transform);
        if (copy.GetComponent<TutorialFinger>() is not { } finger)
        {
            Destroy(copy);
            return;
        }
        finger.SetData(index, kind);
        copy.SetActive(false);
        tutorialFingers.Add(finger);
    }

    public void HideTutorialFinger(TutorialFingerType kind) => Hide(f => f._fingerData.type == kind);

    public void HideAllTutorialFinger() => Hide(_ => true);

    // A finger whose object is gone leaves the list; the one that moves into its place is looked at next.
    private void Hide(Predicate<TutorialFinger> ofKind)
    {
        for (var i = 0; i < tutorialFingers.Count;)
        {
            var finger = tutorialFingers[i];
            if (!IsAlive(finger))
            {
                tutorialFingers.RemoveAt(i);
                continue;
            }
            if (finger.gameObject.activeSelf && ofKind(finger)) finger.gameObject.SetActive(false);
            i++;
        }
    }
}
