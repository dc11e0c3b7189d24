/// <summary>
/// One picture of the profile editor's avatar list: shows the picture, reports presses with its own
/// index, and carries the cover that marks the chosen one. It knows nothing of the profile.
/// </summary>
public class AvatarItem : ScriptComponent
{
    public GameObject? selectedCover;
    public int id;
    public Image? avatarImg;
    public Button? selfBtn;
    public bool isSelect;

    public int Id => id;
    public bool IsSelect => isSelect;

    public void Init(Sprite? picture, int id, Action<int>? onClick)
    {
        var index = id;
        Wired(avatarImg).sprite = picture;
        this.id = id;
        var button = Wired(selfBtn);
        // Only the latest action answers a press: the ones earlier calls added go.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => onClick?.Invoke(index));
    }

    public void Selection()
    {
        isSelect = true;
        if (IsAlive(selectedCover)) selectedCover!.SetActive(true);
    }

    public void Deselection()
    {
        isSelect = false;
        if (IsAlive(selectedCover)) selectedCover!.SetActive(false);
    }
}
