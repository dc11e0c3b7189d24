namespace Project.Game;

/// <summary>Keeps a partner object shown exactly while this object is hidden (a padlock in place of a locked label).</summary>
public class ShownWith : MonoBehaviour
{
    public GameObject? partner;

    protected override void OnEnable()
    {
        base.OnEnable();
        partner?.SetActive(false);
    }

    protected override void OnDisable()
    {
        partner?.SetActive(true);
        base.OnDisable();
    }
}
