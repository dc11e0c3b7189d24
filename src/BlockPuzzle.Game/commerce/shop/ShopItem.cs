/// <summary>One offer of the shop: an icon, a label and a button.</summary>
public class ShopItem : ScriptComponent
{
    public Image? pd_Icon;
    public Text? pd_Price;
    public Button? pd_BuyBtn;

    /// <summary>Fills the offer and binds its button to the press action alone; actions laid out on the button stay.</summary>
    public void Init(Sprite? icon, string? label, Action onPress)
    {
        if (pd_Icon is not null) pd_Icon.sprite = icon;
        if (pd_Price is not null) pd_Price.text = label ?? "";
        if (pd_BuyBtn is null) return;
        pd_BuyBtn.onClick.RemoveAllListeners();
        pd_BuyBtn.onClick.AddListener(() => onPress());
    }
}
