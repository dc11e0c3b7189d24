namespace Tutorial;

/// <summary>One entry of the tutorial controller's table: the tutorial played for an id.</summary>
public class TutorialData
{
    public TutorialId id;
    public required ITutorial tutorial;
}
