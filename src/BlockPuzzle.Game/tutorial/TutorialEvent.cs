namespace Tutorial;

/// <summary>The event of one tutorial step: the step handlers bound to it run in the order they were added.</summary>
public class TutorialEvent : ListenerEvent
{
}
