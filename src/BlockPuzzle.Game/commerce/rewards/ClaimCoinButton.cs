namespace Project.Game;

/// <summary>
/// The free-coin chest: it shows its waiting look while the timer's main countdown runs and its
/// ready look once it has run out, and its claim button follows the countdown's end notices.
/// The coins themselves are claimed through the coin popup.
/// </summary>
public class ClaimCoinButton : ScriptComponent
{
    public Button? claimCoinButton;
    public Transform? chestTransform;

    /// <summary>Index 0: the waiting look; index 1: the ready look.</summary>
    public Sprite?[] chestStatus = [];
    public Image? chest;
    public ShopHUD? shopHud;
    public AudioClip? alertChest;

    // The timer this chest listens to, so the listener goes with the chest.
    private TimerController? timer;

    protected override void Start()
    {
        base.Start();
        timer = TimerController.Instance;
        timer.endCountDown += OnCountDownEnded;
        if (chestTransform is null) return;
        RewardForStartScene(!timer.stillCountDown);
    }

    public void RewardForStartScene(bool ready) => ShowLook(ready);

    public void RewardAnim(bool ready) => ShowLook(ready);

    private void ShowLook(bool ready)
    {
        chestTransform?.GetComponent<Animator>()?.SetBool("change", ready);
        if (chest is not null && chestStatus.Length > 1) chest.sprite = chestStatus[ready ? 1 : 0];
    }

    private void OnCountDownEnded(bool ready)
    {
        if (claimCoinButton is not null && claimCoinButton) claimCoinButton.interactable = ready;
    }

    protected override void OnDestroy()
    {
        // The timer outlives every scene: a listener left behind would pile up, one per visit.
        if (timer is not null) timer.endCountDown -= OnCountDownEnded;
        timer = null;
        base.OnDestroy();
    }
}
