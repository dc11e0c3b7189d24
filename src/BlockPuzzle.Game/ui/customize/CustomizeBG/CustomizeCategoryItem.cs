/*
 * Shows one category as a coloured label and reports taps to whoever called Init. It does not
 * change its own colour when tapped: the receiver of the callback calls Select and Deselect, so
 * keeping a single tab lit is that receiver's job.
 */
namespace CustomizeBG;

/// <summary>One tab of the customise screen's category row: a label coloured by whether it is selected.</summary>
public class CustomizeCategoryItem : ScriptComponent
{
    public Text? categoryNameTxt;
    public Button? selfBtn;
    public Color activeColor = Color.white;
    public Color disableColor = Color.gray;

    private Data.CustomizeCategory? category;

    public Data.CustomizeCategory? Category => category;

    public void Init(Data.CustomizeCategory cate, Action<CustomizeCategoryItem>? onClick)
    {
        if (categoryNameTxt is not null) categoryNameTxt.text = cate.GetName(CustomizeNames.DeviceLanguage(Context));
        category = cate;
        var stored = Utils.Singleton<DBController>.Instance?.CUSTOMIZE.categoryId ?? Data.CustomizeCategoryId.All;
        // The first colour comes from the stored category, with All standing in when there is no
        // store.
        if (cate.id == stored) Select(); else Deselect();
        if (selfBtn is null) return;
        // Clearing first keeps a second Init from making one tap report twice.
        selfBtn.onClick.RemoveAllListeners();
        selfBtn.onClick.AddListener(() => onClick?.Invoke(this));
    }

    public void Select()
    {
        if (categoryNameTxt is not null) categoryNameTxt.color = activeColor;
    }

    public void Deselect()
    {
        if (categoryNameTxt is not null) categoryNameTxt.color = disableColor;
    }

    public Vector2 GetAnchorPosition() => new(transform.position.X, transform.position.Y);

    public float GetWidth() => rectTransform.rect.width;
}
