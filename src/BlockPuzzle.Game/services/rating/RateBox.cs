namespace Project.Game;

/// <summary>The rate box: rate now opens the store page, no thanks stops the boxes, later just closes it.</summary>
public class RateBox : ScriptComponent
{
    /// <summary>The store page's address; empty takes the game's setting.</summary>
    public string storePageAddress = "";

    public void ClickRateNow()
    {
        StorePage.Open(Context, string.IsNullOrEmpty(storePageAddress) ? null : storePageAddress);
        gameObject.SetActive(false);
    }

    public void ClickNoThanks()
    {
        RateManager.Instance.rateOff = true;
        gameObject.SetActive(false);
    }

    public void ClickLater() => gameObject.SetActive(false);
}
