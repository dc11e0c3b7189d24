namespace Utilities;

/// <summary>A list of calls wired where the scene is assembled, run together.</summary>
public class ActionEvent : ListenerEvent
{
}
