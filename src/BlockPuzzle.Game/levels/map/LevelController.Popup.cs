/*
 * Moves the flowers with the experience bar and runs the level-up popup. The popup is a chain in
 * which each step starts when the tween before it completes: popup, coin field, coin count,
 * continue button. OffPopup runs the closing half, shrinking the popup and then sending coins to
 * the shop button. UpdateExp raises the level and pays the gift before the popup opens, so the
 * texts here work back to the old values.
 */
using System.Globalization;

namespace Project.Game;

public partial class LevelController
{
    /// <summary>
    /// The isGrown flag lets a tween start only when f crosses the threshold, not on every gain. A
    /// flower at 0.5 grows at f 0.5 and shrinks again when a new level drops f to 0.1.
    /// </summary>
    private void UpdateFlowerGroup(int index, float f)
    {
        var group = _flowerGroups[index];
        if (group.isGrown && f < group.grownValue)
        {
            group.isGrown = false;
            group.flower.DOScale(Vector3.Zero, 1f).SetEase(Ease.InCirc);
        }
        else if (!group.isGrown && f >= group.grownValue)
        {
            group.isGrown = true;
            group.flower.DOScale(Vector3.One, 1f).SetEase(Ease.InCirc);
        }
    }

    private void GrowEndFlowers(float f)
    {
        foreach (var group in _flowerGroupsEnd)
        {
            if (!group.isGrown)
            {
                if (group.grownValue > f) continue;
                group.isGrown = true;
                group.flower.DOScale(Vector3.One, 1f).SetEase(Ease.InCirc);
                continue;
            }
            if (f < group.grownValue)
            {
                group.isGrown = false;
                group.flower.DOScale(Vector3.Zero, 1f).SetEase(Ease.InCirc);
            }
            return;
        }
    }

    private void ShowLevelUpPopup()
    {
        ScreenServices.Current.ads.ShowInterstitial(null);
        // The level is already raised here, so reaching 5 reads "4 -> 5".
        if (levelUpText is not null)
            levelUpText.text = string.Format(CultureInfo.InvariantCulture, "{0} -> {1}", level - 1, level);
        if (levelUpPopup is null) return;
        // A second level-up in the same scene grows the popup's parts in again from nothing.
        levelUpPopup.localScale = Vector3.Zero;
        if (coinField is not null) coinField.localScale = Vector3.Zero;
        if (continueBtn is not null) continueBtn.localScale = Vector3.Zero;
        levelUpPopup.gameObject.SetActive(true);
        levelUpPopup.DOScale(Vector3.One, 0.5f).SetEase(Ease.Linear).OnComplete(ShowLevelUpCoins);
    }

    private void ShowLevelUpCoins()
    {
        var newCoin = CoinManager.Instance.Coin;
        // The balance already includes the gift: with 1000 coins now, the label counts from 400 up
        // to 1000.
        var oldCoin = newCoin - LevelUpCoins;
        if (coinPlus is not null) coinPlus.text = string.Format(CultureInfo.InvariantCulture, "+{0}", LevelUpCoins);
        if (coinShow is not null) coinShow.text = oldCoin.ToString(CultureInfo.InvariantCulture);
        // Without a coin field the whole chain is skipped, the count and the continue button
        // included.
        coinField?.DOScale(Vector3.One, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
            DOVirtual.Int(oldCoin, newCoin, 1f, value =>
            {
                if (coinShow is not null) coinShow.text = value.ToString(CultureInfo.InvariantCulture);
            }).OnComplete(() => continueBtn?.DOScale(Vector3.One, 1f).SetEase(Ease.Linear)));
    }

    /// <summary>True while the level-up popup is up (the continue button or Escape closes it).</summary>
    public bool IsPopupShown => levelUpPopup is not null && levelUpPopup.gameObject.activeSelf;

    public void OffPopup()
    {
        if (levelUpPopup is not { } popup || !popup.gameObject.activeSelf) return;
        // The popup stays active until the shrink ends, so IsPopupShown remains true for that half
        // second.
        popup.DOScale(Vector3.Zero, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            popup.gameObject.SetActive(false);
            FlyCoinsToShop();
        });
    }

    private void FlyCoinsToShop()
    {
        if (fakeObjectFly is null || shopBtn is null) return;
        // From where the popup stood, the middle of the screen.
        fakeObjectFly.ObjectFly(levelUpPopup!.position, 10f, shopBtn, transform);
    }
}
