namespace Notification;

/// <summary>The game's one in-game notice: a title, a body and the caller's buttons, popped open and shrunk away.</summary>
public class NotificationHub : ScriptComponent
{
    public const float OpenSeconds = 0.5f;
    public const float CloseSeconds = 0.3f;

    public Transform? main;
    public Text? titleTxt;
    public Text? bodyTxt;

    /// <summary>The button template; each copy carries an <see cref="ActionButton"/>.</summary>
    public Template? prefab;
    public Transform? btnContainer;
    public List<ButtonSkin> btnSkins = new();

    private Tween? opening;
    private Tween? closing;
    private (Vector2 position, Vector2 size)? bodyPlace;

    public void Open(string title, string body, NotificationMessage[] buttons)
    {
        if (btnContainer is not null)
            for (var i = btnContainer.childCount - 1; i >= 0; i--) Destroy(btnContainer.GetChild(i).gameObject);
        if (titleTxt is not null) titleTxt.text = title;
        if (bodyTxt is not null) bodyTxt.text = body;
        FitBodyToTitle(!string.IsNullOrEmpty(title));
        // A close still running would switch the new notice off when it ends.
        closing?.Kill();
        closing = null;
        gameObject.SetActive(true);
        if (main is null)
        {
            MakeButtons(buttons);
            return;
        }
        opening?.Kill();
        opening = main.DOScale(Vector3.One, OpenSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            opening = null;
            MakeButtons(buttons);
        });
    }

    // A notice without a title gives its row to the body, rather than opening on an empty line: the
    // body's area grows up to the title's top. Both labels fill an area placed in the card.
    private void FitBodyToTitle(bool hasTitle)
    {
        if (titleTxt is null || bodyTxt is null) return;
        titleTxt.gameObject.SetActive(hasTitle);
        if (titleTxt.transform.parent is not RectTransform head || bodyTxt.transform.parent is not RectTransform area || head == area) return;
        bodyPlace ??= (area.anchoredPosition, area.sizeDelta);
        var (position, size) = bodyPlace.Value;
        if (hasTitle)
        {
            (area.anchoredPosition, area.sizeDelta) = (position, size);
            return;
        }
        var top = head.anchoredPosition.Y + head.sizeDelta.Y * (1f - head.pivot.Y);
        var grow = MathF.Max(0f, top - (position.Y + size.Y * (1f - area.pivot.Y)));
        area.sizeDelta = size with { Y = size.Y + grow };
        area.anchoredPosition = position with { Y = position.Y + grow * (1f - area.pivot.Y) };
    }

    public void Close()
    {
        // An opening still running would fight the shrink for the panel's scale.
        opening?.Kill();
        opening = null;
        closing?.Kill();
        if (main is null)
        {
            gameObject.SetActive(false);
            return;
        }
        closing = main.DOScale(Vector3.Zero, CloseSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            closing = null;
            gameObject.SetActive(false);
        });
    }

    private void MakeButtons(NotificationMessage[] buttons)
    {
        if (prefab is null || btnContainer is null) return;
        foreach (var message in buttons)
        {
            var button = SpawnUtility.InstantiateAs<ActionButton>(prefab, btnContainer);
            button?.Init(message, SkinOf(message.kind), message.closeOnClick ? Close : null);
        }
    }

    /// <summary>The picture of a kind; none when the list has no entry for it, rather than failing.</summary>
    private Sprite? SkinOf(NoticeButtonKind kind)
    {
        foreach (var skin in btnSkins)
            if (skin.skin == kind) return skin.sprite;
        return null;
    }
}
