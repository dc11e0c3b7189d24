namespace Tutorial;

/// <summary>
/// Base of the feature tutorials: an ordered list of steps, each naming an object and the
/// handlers to run. A handler that finishes its step calls <see cref="DoNext"/>; one that waits
/// leaves the advance to a click, a bus listener or a timed wait.
/// </summary>
public abstract class ITutorial : ScriptComponent
{
    public List<TutorialObject> allEvents = new();
    public int currentStep;
    public Action? onCompleteAction;

    /// <summary>Runs the current step. A tutorial that has already run out of steps does nothing.</summary>
    public void DoTutorial()
    {
        // The list is never rewound, so a second start of a used tutorial must not index past its end.
        if (currentStep < 0 || currentStep >= allEvents.Count)
        {
            Context.Log.Warning($"Tutorial '{GetType().Name}' has no step {currentStep}; nothing runs.");
            return;
        }
        allEvents[currentStep].evt?.Invoke();
    }

    public void DoNext()
    {
        currentStep++;
        if (currentStep < allEvents.Count) allEvents[currentStep].evt?.Invoke();
        else onCompleteAction?.Invoke();
    }

    public void OnComplete(Action? action) => onCompleteAction = action;

    /// <summary>Puts the step's object back under the step's parent, keeping where it shows.</summary>
    public void ReturnTutorialObj()
    {
        if (CurrentStepOrNull() is not { } step || !IsAlive(step.obj)) return;
        step.obj!.transform.SetParent(step.objParent, true);
    }

    protected void InvokeComplete() => onCompleteAction?.Invoke();

    /// <summary>A copy of the step's object on the tutorial layer, where the object shows on screen, at unit scale.</summary>
    protected GameObject? CopyCurrentObj()
    {
        var original = CurrentObj();
        if (!IsAlive(original)) return null;
        var layer = TutorialController.Instance.Container;
        var copy = SpawnUtility.CreateCopy(original!, layer);
        copy.transform.position = layer is RectTransform rect ? TutorialHands.SamePlaceOnScreen(original!.transform, rect) : original!.transform.position;
        copy.transform.localScale = Vector3.One;
        return copy;
    }

    protected GameObject? CurrentObj() => CurrentStepOrNull()?.obj;

    protected Transform? CurrentObjParent() => CurrentStepOrNull()?.objParent;

    private TutorialObject? CurrentStepOrNull() =>
        currentStep >= 0 && currentStep < allEvents.Count ? allEvents[currentStep] : null;
}
