namespace Project.Game;

/// <summary>
/// Ties a partner object to this one: shown exactly while this object is hidden (a padlock in place
/// of a locked label), or with <see cref="together"/> shown exactly while it is shown (a button's shadow).
/// </summary>
public class ShownWith : ScriptComponent
{
    public GameObject? partner;
    public bool together;

    protected override void OnEnable()
    {
        base.OnEnable();
        partner?.SetActive(together);
    }

    protected override void OnDisable()
    {
        partner?.SetActive(!together);
        base.OnDisable();
    }
}
