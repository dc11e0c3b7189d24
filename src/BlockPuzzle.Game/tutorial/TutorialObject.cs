namespace Tutorial;

/// <summary>One tutorial step: the object it works on, where that object belongs, and the handlers it runs.</summary>
public class TutorialObject
{
    public GameObject? obj;
    public Transform? objParent;
    public TutorialEvent evt = new();

    public TutorialObject() { }

    /// <summary>A step running the handlers in order on the object.</summary>
    public TutorialObject(GameObject? obj, Transform? objParent, params Action[] handlers)
    {
        this.obj = obj;
        this.objParent = objParent;
        foreach (var handler in handlers) evt.AddLayoutListener(handler);
    }
}
