using System.Globalization;

namespace Project.Game;

/// <summary>Counts presses of the play button and shows the rate box at every n-th one, unless the player refused.</summary>
public class RateManager : Singleton<RateManager>
{
    public RateBox? rateBox;
    public Text? playCountText;
    public int countToRate;
    public int playCount;
    public bool rateOff;

    public void ClickPlay()
    {
        playCount++;
        if (playCountText is not null) playCountText.text = playCount.ToString(CultureInfo.InvariantCulture);
        // A count of 0 or less would divide by zero: it means never.
        if (countToRate > 0 && playCount % countToRate == 0 && !rateOff) rateBox?.gameObject.SetActive(true);
    }
}
