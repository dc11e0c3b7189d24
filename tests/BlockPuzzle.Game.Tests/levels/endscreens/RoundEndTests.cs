/*
 * Plays rounds to their end in the full game and checks what the pause, win and fail screens show,
 * pay and load. PlayLevel brings the game into the play scene, then a test ends the round through
 * GamePlay and steps the host long enough for the end screen to open. Coins are compared with the
 * balance taken before the end, since the amount a level pays isn't fixed here. The profile's
 * rewardEndScreen counts the flower's leaves and is set by hand, so that the flower's own payment
 * stays out of tests that don't want it. Level and difficulty travel in the static PlayContext.
 */
using System.Globalization;
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Tests.Ui.Screens;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Levels.EndScreens;

[Collection("screens")]
public class RoundEndTests
{
    /// <summary>
    /// Goes through the main menu first and sets the level only afterwards, just before the play
    /// scene loads and takes it up. The caller owns the returned host and disposes of it.
    /// </summary>
    private static GameTestHost PlayLevel(int level, LevelDifficulty difficulty = LevelDifficulty.Easy)
    {
        var flow = GameTestHost.Flow(ads: new NoScreenAds());
        flow.ReturningPlayer();
        flow.Start("Main Menu");
        (PlayContext.LevelId, PlayContext.Difficulty) = (level, difficulty);
        flow.Start(GameTestHost.PlayScene);
        flow.Host.StepSeconds(0.5f);
        return flow;
    }

    [Fact]
    public void Pause_covers_the_round_and_resume_gives_it_back()
    {
        using var flow = PlayLevel(1);
        var screens = ScreenController.Instance;
        flow.Click("PauseButton");
        Assert.True(screens.settingScreen!.IsShown);
        var muted = AudioController.Instance.Mute;
        // The cover takes every press meant for the round underneath it.
        flow.Host.Pointer.Click(flow.Host.Pointer.CenterOf("SoundButton"));
        Assert.Equal(muted, AudioController.Instance.Mute);
        flow.Click("Resume");
        Assert.False(screens.settingScreen.IsShown);
        flow.Click("SoundButton");
        Assert.Equal(!muted, AudioController.Instance.Mute);
        // Pausing and resuming must not end the round.
        Assert.False(GamePlay.Instance.IsRoundOver);
    }

    [Fact]
    public void A_won_level_shows_what_it_paid_and_next_plays_the_following_level()
    {
        using var flow = PlayLevel(1);
        var before = CoinManager.Instance.Coin;
        // With no leaf filled the flower pays nothing at this win, so the whole rise in the
        // balance is the level's own pay.
        DBController.Instance.USER_PROFILE.rewardEndScreen = 0;
        GamePlay.Instance.OnGameCompleted();
        flow.Host.StepSeconds(2f);
        var complete = ScreenController.Instance.completeScreen!;
        Assert.True(complete.IsOpen);
        Assert.Equal(CoinManager.Instance.Coin - before, complete.ShownCoins);
        Assert.Equal("+ " + complete.ShownCoins, complete.plusCoinTxt!.text);
        flow.Click("NextButton", 1.5f);
        flow.WaitForScene(GameTestHost.PlayScene);
        Assert.Equal(2, PlayContext.LevelId);
    }

    [Fact]
    public void A_won_daily_round_offers_no_next_level()
    {
        using var flow = PlayLevel(12);
        // The round was started as a normal one; the game type is changed before the end, when the
        // win screen decides about its next button.
        PlayContext.GameType = GameType.Daily;
        DBController.Instance.USER_PROFILE.rewardEndScreen = 0;
        GamePlay.Instance.OnGameCompleted();
        flow.Host.StepSeconds(2f);
        var complete = ScreenController.Instance.completeScreen!;
        Assert.True(complete.IsOpen);
        Assert.False(complete.nextButton!.activeSelf);
    }

    [Theory]
    [InlineData("FailReplayButton", GameTestHost.PlayScene)]
    [InlineData("FailHomeButton", "Main Menu")]
    public void A_lost_round_replays_the_same_level_or_goes_home(string button, string scene)
    {
        using var flow = PlayLevel(7);
        GamePlay.Instance.OnGameOver();
        flow.Host.StepSeconds(2.5f);
        Assert.True(ScreenController.Instance.failScreen!.IsOpen);
        var loads = 0;
        // Subscribed after the play scene has loaded, so only loads caused by the button count.
        // Exactly one is expected, even though the replay ends in the scene it began in.
        flow.Context.Scenes.sceneLoaded += (_, _) => loads++;
        flow.Click(button, 1.5f);
        Assert.Equal(scene, flow.ActiveScene);
        Assert.Equal(1, loads);
        // The lost level is kept both for the replay and on the way home.
        Assert.Equal(7, PlayContext.LevelId);
        Assert.Equal("", DBController.Instance.GAME_DATA);
    }

    // The round's header and the end card's balance count the level's coins together, when they land.
    [Fact]
    public void The_header_counts_a_won_levels_coins_when_they_land_on_the_end_card()
    {
        using var flow = PlayLevel(1);
        var header = GameObject.Find("CoinBar")!.GetComponentInChildren<Text>()!;
        var card = ScreenController.Instance.completeScreen!;
        var before = CoinManager.Instance.Coin.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(before, header.text);

        GamePlay.Instance.OnGameCompleted();
        flow.Host.StepUntil(() => card.IsOpen, 600);
        // Stops with the card open and the coins halfway through their flight. The old balance
        // must still stand in both places.
        flow.Host.StepSeconds(EndScreen.OpenSeconds + 0.3f + FakeObjectFly.FlightSeconds / 2);
        Assert.Equal(before, header.text);
        Assert.Equal(before, card.balanceText!.text);

        // The rest of the flight and a second more let the coins land, after which both texts must
        // show the new balance.
        flow.Host.StepSeconds(FakeObjectFly.FlightSeconds + 1f);
        var after = CoinManager.Instance.Coin.ToString(CultureInfo.InvariantCulture);
        Assert.NotEqual(before, after);
        Assert.Equal(after, header.text);
        Assert.Equal(after, card.balanceText.text);
    }

    /// <summary>
    /// The win adds one leaf. From 3 it becomes 4 and pays nothing; from 4 the fifth leaf completes
    /// the flower, pays 200 coins and sets the count back to 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 4)]
    [InlineData(4, 200, 0)]
    public void The_flower_pays_once_when_its_last_leaf_fills(int reached, int flowerCoins, int next)
    {
        using var flow = PlayLevel(1);
        DBController.Instance.USER_PROFILE.rewardEndScreen = reached;
        var before = CoinManager.Instance.Coin;
        GamePlay.Instance.OnGameCompleted();
        flow.Host.StepSeconds(8f);
        // ShownCoins holds the level's pay only, so the flower's coins are added separately in the
        // sums below.
        var paid = ScreenController.Instance.completeScreen!.ShownCoins;
        // The level's coins and the flower's go to the one balance, which the profile carries.
        Assert.Equal(before + paid + flowerCoins, CoinManager.Instance.Coin);
        Assert.Equal(before + paid + flowerCoins, DBController.Instance.USER_PROFILE.coin);
        // Reads the profile back from the store, since the one in memory could be right without
        // having been saved.
        Assert.Equal(before + paid + flowerCoins, DBController.Instance.LoadDataByKey<API.Model.UserProfile>(StoredKeys.USER_PROFILE)!.coin);
        Assert.Equal(next, DBController.Instance.USER_PROFILE.rewardEndScreen);
        // The end of the round is told once: a second completion pays nothing more.
        GamePlay.Instance.OnGameCompleted();
        flow.Host.StepSeconds(3f);
        Assert.Equal(before + paid + flowerCoins, CoinManager.Instance.Coin);
        Assert.Equal(before + paid + flowerCoins, DBController.Instance.USER_PROFILE.coin);
    }
}
