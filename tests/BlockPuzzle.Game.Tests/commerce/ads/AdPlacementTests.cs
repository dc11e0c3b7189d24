/*
 * Checks two scene components: the single holder of rewarded-ad values and the native ad view with
 * its shine. The first test loads one scene repeatedly and keeps each holder it makes in a list,
 * so that destroyed ones can still be examined. The second disables the view in mid-motion and
 * compares positions.
 */
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Commerce.Ads;

public class AdPlacementTests
{
    [Fact]
    public void A_later_scenes_second_holder_goes_and_the_first_keeps_its_values_until_it_is_destroyed()
    {
        using var host = new GameTestHost();
        var context = host.Context;
        context.MakeCurrent();
        var made = new List<InAppAdsController>();
        context.Scenes.AddToBuild("A", _ => made.Add(new GameObject("Ads").AddComponent<InAppAdsController>()));
        context.Scenes.LoadScene("A");
        host.Step(2);
        var first = made[0];
        Assert.Same(first, InAppAdsController.Instance);
        // Values other than the defaults, GameOver and 1, so that a reset or a swap of holders
        // would show.
        first.CurrentRewardAdsType = RewardAdsType.ShopClaimCoin;
        first.X2 = 2;

        context.Scenes.LoadScene("A");
        host.Step(2);
        Assert.Equal(2, made.Count);
        // A destroyed engine object converts to false, so this says the second holder is gone
        // although the list still refers to it.
        Assert.False(made[1]);
        Assert.Same(first, InAppAdsController.Instance);
        Assert.Equal((RewardAdsType.ShopClaimCoin, 2), (first.CurrentRewardAdsType, first.X2));

        EngineObject.Destroy(first.gameObject);
        // The destruction takes effect as the host steps, and only then is the instance checked.
        host.Step();
        Assert.Null(InAppAdsController.Instance);
        context.Scenes.LoadScene("A");
        host.Step(2);
        Assert.Same(made[2], InAppAdsController.Instance);
        Assert.Equal((RewardAdsType.GameOver, 1), (made[2].CurrentRewardAdsType, made[2].X2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_the_native_view_off_stops_its_shine_where_it_is(bool withShine)
    {
        using var host = new GameTestHost();
        host.Context.MakeCurrent();
        var view = new GameObject(host.Context, "NativeAd", ui: true).AddComponent<NativeAdControl>();
        var shine = new GameObject(host.Context, "Shine", ui: true);
        // Without the link the view does not know the shine, and the same tween must run on to its
        // end at 100.
        if (withShine) view.flashTransform = shine.transform;
        shine.transform.DOLocalMoveX(100f, 1f).SetEase(Ease.Linear);
        host.StepSeconds(0.5f);

        view.enabled = false;
        // Half of a linear one-second move to 100 puts this near 50, hence the 40 to 60 range
        // below. A tween left running would reach 100 in the second that follows.
        var stoppedAt = shine.transform.localPosition.X;
        host.StepSeconds(1f);
        view.enabled = true;
        host.Step();

        if (withShine) Assert.Equal(stoppedAt, shine.transform.localPosition.X);
        else Assert.Equal(100f, shine.transform.localPosition.X);
        Assert.InRange(stoppedAt, 40f, 60f);
    }
}
