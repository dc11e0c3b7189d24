namespace Project.Game;

/// <summary>Flags for the screen the player is on; the first one lives for the whole run and later copies remove themselves.</summary>
public class UserCurrentScene : Singleton<UserCurrentScene>
{
    public bool menuScene;
    public bool mainScene;
    public bool pausePopup;
    public bool overPopup;

    // Replaces the base's creation step: registration goes through the search of Instance.
    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        if (!ReferenceEquals(Instance, this)) Destroy(gameObject);
    }

    public void CheckCurrentScene(bool isMenuScene, bool isMainScene)
    {
        menuScene = isMenuScene;
        mainScene = isMainScene;
    }
}
