namespace Utilities;

/// <summary>A component that holds calls to make when something happens to its object.</summary>
public abstract class IActionEvent : ScriptComponent
{
    public ActionEvent? onAction;
}
