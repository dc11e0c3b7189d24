using System.Collections;
using System.Globalization;
using BlockPuzzle.Game.Platform.Analytics;

namespace Project.Game;

/// <summary>
/// The end screen's flower: one leaf fills at each showing, and the showing that fills the last
/// leaf pays the flower's coins at once, then grows the coin panel in and counts the balance up.
/// </summary>
public class EndScreenReward : ScriptComponent
{
    public List<Image> flowerLeaf = new();
    public Transform? coinField;
    public Text? coinText;
    public Text? coinPlusText;
    public GameObject? vfx;
    public Transform? lightVfx;
    public DBController? dbController;

    private int newFlower;
    private int oldCoin;
    private int newCoin;

    public void Open()
    {
        dbController = DBController.Instance;
        ApplyFlowerProgress();
    }

    private void ApplyFlowerProgress()
    {
        var profile = dbController!.USER_PROFILE;
        var reached = profile.rewardEndScreen;
        var leaves = flowerLeaf.Count;
        newFlower = 0;
        for (var i = 0; i < leaves; i++)
        {
            if (i == reached) newFlower = i;
            if (i < reached) flowerLeaf[i].DOFade(1f, 0.5f);
        }
        Action reveal = RevealLeaf;
        if (newFlower == leaves - 1)
        {
            // The flower pays into the balance at once; the panel counts up to it below.
            CoinManager.Instance.Coin += GameConfig.WinFlowerCoinReward;
            AnalyticsEvents.ResourceEvent(ResourceFlowType.Source, "Coin", GameConfig.WinFlowerCoinReward, "Win", "0");
            reveal = RevealLeafWithBonus;
        }
        DOVirtual.DelayedCall(1f, reveal, ignoreTimeScale: true);
        StartCoroutine(PulseLight());
        profile.rewardEndScreen = reached < leaves - 1 ? reached + 1 : 0;
        Context.Log.Info(string.Format(CultureInfo.InvariantCulture, "reward end{0}", profile.rewardEndScreen));
        dbController.Save(StoredKeys.USER_PROFILE, profile);
    }

    private void RevealLeaf()
    {
        if (!this || newFlower >= flowerLeaf.Count) return;
        flowerLeaf[newFlower].DOFade(1f, 1f);
    }

    private void RevealLeafWithBonus()
    {
        if (!this || newFlower >= flowerLeaf.Count) return;
        Wired(vfx).SetActive(true);
        flowerLeaf[newFlower].DOFade(1f, 1f).OnComplete(ShowCoinReward);
    }

    private void ShowCoinReward()
    {
        if (!this) return;
        newCoin = dbController!.USER_PROFILE.coin;
        oldCoin = newCoin - GameConfig.WinFlowerCoinReward;
        Wired(coinText).text = newCoin.ToString(CultureInfo.InvariantCulture);
        Wired(coinPlusText).text = "+" + GameConfig.WinFlowerCoinReward.ToString(CultureInfo.InvariantCulture);
        Wired(coinField).DOScale(Vector3.One, 1f).OnComplete(CountUpCoins);
    }

    private void CountUpCoins()
    {
        if (!this) return;
        DOVirtual.Int(oldCoin, newCoin, 1.5f, value =>
        {
            oldCoin = value;
            if (Wired(coinText)) Wired(coinText).text = oldCoin.ToString(CultureInfo.InvariantCulture);
        });
    }

    private static readonly WaitForSeconds PulseInterval = new(1f);

    // The light's pulse, aimed at a new size every second rather than made anew.
    private Tweener? pulse;

    private IEnumerator PulseLight()
    {
        while (true)
        {
            var size = new Vector3(Context.Random.Range(1f, 2.5f));
            var light = Wired(lightVfx);
            // The new pulse takes the light over from the last one.
            if (pulse is { } last && last.IsActive() && ReferenceEquals(last.Target, light))
                last.ChangeEndValue(size);
            else
            {
                light.DOKill();
                pulse = light.DOScale(size, 2f).SetLoops(-1, LoopType.Yoyo);
            }
            yield return PulseInterval;
        }
    }
}
