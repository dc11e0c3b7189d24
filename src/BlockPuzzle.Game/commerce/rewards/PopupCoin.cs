using System.Collections;
using System.Globalization;

namespace Project.Game;

/// <summary>
/// The coin claim panel: a title and an amount, a claim button that stays locked until a claim has
/// gone through, and a counter of claimed coins of its own, stored under "Coin". The claimed coins
/// are also given to the player (<see cref="CoinGift"/>): the one balance, under "COIN" and in the
/// profile. A "CountDown" claim also restarts the free-coin countdown.
/// </summary>
public class PopupCoin : ScriptComponent
{
    public const string StoredCoinKey = "Coin";
    public const string FreeCoinKind = "FreeCoin";
    public const string CountDownKind = "CountDown";

    public static PopupCoin? Instance;

    public GameObject? claimCoinPopup;
    public Button? buttonClaimCoin;
    public Text? titleText;
    public Text? coinNumText;
    public int claimAmount;
    public bool getCoin;

    // Laid out with the popup; no code of the popup reads them.
    public Button? x2Button;
    public GameObject? claimCoin;
    public FakeObjectFly? fakeObjectFly;
    public Transform? firstPos;
    public Transform? lastPos;
    public Template? coinTemplate;

    protected override void Awake()
    {
        base.Awake();
        if (Instance is null || !Instance) Instance = this;
    }

    public void SetPopupData(bool show, string title, int amount)
    {
        if (coinNumText is not null) coinNumText.text = amount.ToString(CultureInfo.InvariantCulture);
        if (titleText is not null) titleText.text = title;
        claimCoinPopup?.SetActive(show);
        if (!getCoin && buttonClaimCoin is not null) buttonClaimCoin.interactable = true;
    }

    public void SetCoinForButton()
    {
        if (buttonClaimCoin is not null) buttonClaimCoin.interactable = false;
        getCoin = true;
    }

    public void SetCoin(string kind, int amount)
    {
        claimAmount = amount;
        if (kind == FreeCoinKind)
        {
            StartClaim(amount);
        }
        else if (kind == CountDownKind)
        {
            StartClaim(amount);
            TimerController.Instance.ResetCountDown();
        }
    }

    public void OnCloseButtonClick() => TimerController.Instance.ResetCountDownExtra();

    // Each claim adds the amount it was started with, so two claims close together add both.
    private void StartClaim(int amount)
    {
        if (!isActiveAndEnabled)
        {
            Context.Log.Warning($"Coin popup '{name}' is hidden: the claim of {amount} is not added.");
            return;
        }
        StartCoroutine(ClaimAfterDelay(0f, amount));
    }

    private IEnumerator ClaimAfterDelay(float delay, int amount)
    {
        // Even without a wait the claim lands on a later frame, never inside the call that asked for it.
        yield return delay > 0f ? new WaitForSeconds(delay) : null;
        claimCoinPopup?.SetActive(false);
        AddClaimToStoredCoin(amount);
        // The claimed coins are the player's as well: the menu and every coin bar show them at once.
        CoinGift.Give(amount);
        getCoin = false;
    }

    private void AddClaimToStoredCoin(int amount)
    {
        var store = StoredSettings.Plain(Context);
        store.SetInt(StoredCoinKey, store.GetInt(StoredCoinKey) + amount);
        store.Save();
    }
}
