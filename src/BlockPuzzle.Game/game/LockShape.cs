namespace Project.Game;

/// <summary>Remembers whether a node of the scene held child objects at the last check.</summary>
public class LockShape : ScriptComponent
{
    public bool filled;
    public Transform? _transform;

    public void CheckChild()
    {
        filled = false;
        if (_transform is not null && _transform.childCount > 0) filled = true;
    }
}
