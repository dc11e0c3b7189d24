using Project.Game;
using Theme;

/// <summary>
/// The profile editor over the profile screen: a name field and a scrolling grid of every avatar.
/// Pressing an avatar only marks it; confirming stores the name and avatar on the device, sends them
/// to the service while an account is signed in, and tells the game; closing stores nothing.
/// </summary>
public class EditProfileHub : ScriptComponent, IPopupHub
{
    public RectTransform? main;
    public InputField? editNameIf;
    public Template? itemTemplate;
    public RectTransform? avatarContainer;
    public ScrollRect? scrollRect;
    public Text? nameText;
    public List<Sprite> avatarSprites = new();
    public List<AvatarItem> avatarItems = new();
    public int selectedIndex;

    public void Open()
    {
        selectedIndex = DBController.Instance.USER_PROFILE.avatar_id;
        avatarSprites = Data.GameData.Instance.AvatarData;
        BuildAvatarList();
        gameObject.SetActive(true);
        Wired(main).DOScale(Vector3.One, 1f).SetEase(Ease.OutBack).OnComplete(ScrollToSelected);
    }

    public void BuildAvatarList()
    {
        avatarItems.Clear();
        ClearAvatarList();
        var label = ThemeController.Instance.GetReferrence<string>(ThemeReferenceId.T98) ?? "";
        Wired(nameText).text = label + ":";
        if (Wired(editNameIf).placeholder is Text hint) hint.text = label + "...";
        for (var i = 0; i < avatarSprites.Count; i++)
        {
            var item = SpawnUtility.Instantiate<AvatarItem>(Wired(itemTemplate), avatarContainer);
            item.Init(avatarSprites[i], i, OnAvatarClick);
            if (i == selectedIndex) item.Selection();
            avatarItems.Add(item);
        }
    }

    public void ClearAvatarList()
    {
        // Destruction lands at the end of the frame, so the count holds while the loop runs.
        var container = Wired(avatarContainer);
        for (var i = 0; i < container.childCount; i++) Destroy(container.GetChild(i).gameObject);
    }

    public void ScrollToSelected()
    {
        LayoutRebuilder.ForceRebuildLayoutImmediate(Wired(avatarContainer));
        Wired(scrollRect).DOVerticalNormalizedPos(GetScrollPosition(), 0.2f, false);
    }

    /// <summary>The vertical position (1 top, 0 bottom) that brings the chosen avatar into view; near either end it goes all the way.</summary>
    public float GetScrollPosition()
    {
        var content = Wired(scrollRect).content!;
        var container = Wired(avatarContainer);
        // The old items may still be there, waiting for the end of the frame: count from the new ones.
        var first = container.childCount - avatarItems.Count;
        if (selectedIndex < 0 || selectedIndex >= avatarItems.Count || content.rect.height <= 0f) return 1f;
        var y = ((RectTransform)container.GetChild(first + selectedIndex)).anchoredPosition.Y;
        var v = 1f - MathF.Abs(y) / content.rect.height;
        if (v >= 0.85f) v = 1f;
        if (v <= 0.15f) v = 0f;
        return v;
    }

    public void OnAvatarClick(int index)
    {
        AudioController.Instance?.PlaySound(SoundName.ClickButton, 0.7f);
        if (selectedIndex >= 0 && selectedIndex < avatarItems.Count) avatarItems[selectedIndex].Deselection();
        avatarItems[index].Selection();
        selectedIndex = index;
    }

    public void ConfirmBtn()
    {
        var db = DBController.Instance;
        var profile = db.USER_PROFILE;
        profile.avatar_id = selectedIndex;
        var name = Wired(editNameIf).text;
        if (name != "")
        {
            profile.display_name = name;
            GameEventBus.Raise(GameEventId.ChangeDisplayName, name);
            Login.LoginController.Instance.UpdateDisplayName(name);
        }
        db.Save(StoredKeys.USER_PROFILE, profile);
        Login.LoginController.Instance.UpdateAvatarId(selectedIndex);
        GameEventBus.Raise(GameEventId.AvatarChange, selectedIndex >= 0 && selectedIndex < avatarSprites.Count ? avatarSprites[selectedIndex] : null);
        Close();
    }

    public void Close()
    {
        AudioController.Instance?.PlaySound(SoundName.ClickButton, 0.7f);
        Wired(main).DOScale(Vector3.Zero, 0.5f).SetEase(Ease.InBack).OnComplete(OnCloseComplete);
    }

    public void OnCloseComplete() => gameObject.SetActive(false);
}
