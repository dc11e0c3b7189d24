using System.Collections;

namespace Project.Game;

/// <summary>
/// The offer of one booster for a rewarded advert, opened when the player cannot pay for it. Only
/// the advert's reward grants the booster; declining or closing the advert early grants nothing.
/// </summary>
public class WatchAdScreen : ScriptComponent, IWatchAdScreen
{
    public Image? rewardImage;

    /// <summary>Indexed by <see cref="WatchAdType"/>: the rotate booster, then the reroll booster.</summary>
    public Sprite?[] sprites = new Sprite?[2];

    public WatchAdType currentType = WatchAdType.Rotate;

    /// <summary>The round's rotation booster; the round's instance when the scene sets none.</summary>
    public RotateShapeController? rotateShapeController;

    /// <summary>The round's tray; the round's instance when the scene sets none.</summary>
    public BlockShapeSpawner? shapeSpawner;

    /// <summary>The round's boosters ask through this when the player holds too few coins.</summary>
    public void ShowWatchAdScreen(WatchAdRewardKind kind) => Show(kind == WatchAdRewardKind.Rotate ? WatchAdType.Rotate : WatchAdType.Random);

    public void Show(WatchAdType type)
    {
        currentType = type;
        gameObject.SetActive(true);
        var index = (int)type;
        if (rewardImage && index >= 0 && index < sprites.Length) rewardImage!.sprite = sprites[index];
    }

    public void WatchAd()
    {
        AudioController.Play(SoundName.ClickButton);
        // The loading popup stands in front of the advert; a tap while it counts asks for nothing more.
        if (waitingForAd) return;
        waitingForAd = true;
        var type = currentType;
        GlobalCanvasManager.Instance.OpenAdsLoading(() =>
        {
            waitingForAd = false;
            switch (type)
            {
                case WatchAdType.Rotate:
                    WatchAdController.Instance.ShowRewardAd(GrantRotate);
                    break;
                case WatchAdType.Random:
                    WatchAdController.Instance.ShowRewardAd(GrantReroll);
                    break;
            }
        });
    }

    private bool waitingForAd;

    public void ClickNoThankButton()
    {
        AudioController.Play(SoundName.ClickButton);
        Hide();
    }

    public void Hide() => gameObject.SetActive(false);

    private void GrantRotate()
    {
        // The reward can arrive after the round has been left: a gone panel or round grants nothing.
        if (!this || Rotator is not { } rotator) return;
        rotator.isFree = true;
        rotator.StartRotateMode();
        Hide();
    }

    private void GrantReroll()
    {
        if (!this || Spawner is not { } spawner) return;
        // A panel switched off meanwhile cannot run routines; the tray still gets what was paid for.
        ScriptComponent runner = gameObject.activeInHierarchy ? this : spawner;
        runner.StartCoroutine(Reroll(spawner));
    }

    private IEnumerator Reroll(BlockShapeSpawner spawner)
    {
        yield return spawner.RerollShapesOnSpawn();
        if (this) Hide();
    }

    private RotateShapeController? Rotator => Alive(rotateShapeController) ?? Alive(Context.Instances.Get<RotateShapeController>());

    private BlockShapeSpawner? Spawner => Alive(shapeSpawner) ?? Alive(Context.Instances.Get<BlockShapeSpawner>());

    private static T? Alive<T>(T? component) where T : ScriptComponent => component is not null && component ? component : null;
}
