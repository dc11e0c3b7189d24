/*
 * Checks how experience becomes levels, coins, progress text and the level-up popup. Some tests
 * start the menu on a prepared profile through MenuWith and call UpdateExp directly or read the
 * bar; others win a round and follow the result to the end screen and the menu. The profile, level
 * and coin values are read through static instances, so a flow must be started before any of them
 * is used.
 */
using System.Globalization;
using API.Model;
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Scenes.Screens;
using BlockPuzzle.Game.Tests.Ui.Screens;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Levels.Map;

[Collection("screens")]
public class PlayerLevelTests
{
    // Starts the menu on a profile with the given experience and level, as a returning player would.
    private static GameTestHost MenuWith(int exp, int level)
    {
        var flow = GameTestHost.Flow(ads: new NoScreenAds());
        flow.Start("Main Menu");
        var profile = DBController.Instance.USER_PROFILE;
        (profile.exp, profile.level) = (exp, level);
        // The first start makes the profile available for editing; the second builds the menu
        // again, so that it reads the edited values.
        flow.Start("Main Menu");
        flow.Host.StepSeconds(1.2f);
        return flow;
    }

    private static string Progress() => LevelController.Instance.percentExp!.text;

    /// <summary>
    /// Experience is a running total and the text shows the part inside the level: 100 + 30 at
    /// level 2 is 130, less the 100 of level 1, giving 30 / 200. A gain of 1000 from zero still
    /// lifts one level only, leaving 900 / 200. At level 51 a gain changes nothing.
    /// </summary>
    [Theory]
    // exp, level, gain -> level, progress text, coins paid
    [InlineData(0, 1, 50, 1, "50 / 100", 0)]
    [InlineData(90, 1, 10, 2, "0 / 200", 600)]
    [InlineData(0, 1, 1000, 2, "900 / 200", 600)]
    [InlineData(100, 2, 30, 2, "30 / 200", 0)]
    [InlineData(127500, 51, 500, 51, "", 0)]
    public void Experience_adds_up_and_levels_up_once_per_gain(int exp, int level, int gain, int newLevel, string progress, int paid)
    {
        using var flow = MenuWith(exp, level);
        var levels = LevelController.Instance;
        // Coins and balance are noted before the gain, so the checks measure the gift alone
        // whatever the starting amount.
        var coins = DBController.Instance.USER_PROFILE.coin;
        var balance = CoinManager.Instance.Coin;
        levels.UpdateExp(gain);
        flow.Host.StepSeconds(1.2f);
        Assert.Equal(newLevel, levels.level);
        Assert.Equal(newLevel, DBController.Instance.USER_PROFILE.level);
        // The gift raises the one balance, which the profile carries.
        Assert.Equal(paid, DBController.Instance.USER_PROFILE.coin - coins);
        // Reads the profile back from storage, which proves the gift was saved and not only added
        // in memory.
        Assert.Equal(paid, DBController.Instance.LoadDataByKey<UserProfile>(StoredKeys.USER_PROFILE)!.coin - coins);
        Assert.Equal(balance + paid, CoinManager.Instance.Coin);
        if (progress.Length > 0) Assert.Equal(progress, Progress());
        // Levelling up subtracts nothing from the total: 90 + 10 is kept as 100 while the text
        // reads 0 / 200.
        Assert.Equal(newLevel == 51 ? exp : exp + gain, DBController.Instance.USER_PROFILE.exp);
    }

    [Theory]
    // exp into level 1 (0 to 100) -> flowers grown along the menu bar
    [InlineData(0, 0)]
    [InlineData(25, 1)]
    [InlineData(60, 2)]
    [InlineData(99, 3)]
    public void The_menu_bar_shows_the_stored_progress_with_its_flowers(int exp, int grown)
    {
        using var flow = MenuWith(exp, 1);
        var levels = LevelController.Instance;
        Assert.Equal($"{exp} / 100", Progress());
        Assert.Equal(exp / 100f, levels.expImg!.fillAmount, 3);
        // A flower counts once it is marked grown and its scale has all but reached full size, so
        // one still growing would be missed.
        Assert.Equal(grown, levels._flowerGroups.Count(f => f.isGrown && f.flower.localScale.X > 0.99f));
    }

    [Fact]
    public void A_won_round_gives_experience_that_the_menu_shows_afterwards()
    {
        using var flow = GameTestHost.Flow(ads: new NoScreenAds());
        flow.Start("Main Menu");
        flow.Start(GameTestHost.PlayScene);
        flow.Host.StepSeconds(0.5f);
        GamePlay.Instance.OnGameCompleted();
        flow.Host.StepSeconds(3f);
        Assert.Equal(LevelController.WinExperience, DBController.Instance.USER_PROFILE.exp);
        Assert.Equal($"{LevelController.WinExperience} / 100", Progress());
        // Half a bar of 100 holds only while WinExperience is 50; changing that constant means
        // changing this number.
        Assert.Equal(0.5f, LevelController.Instance.expImgEnd!.fillAmount, 3);

        flow.Click("HomeButton", 1.5f);
        flow.WaitForScene("Main Menu");
        flow.Host.StepSeconds(1.2f);
        Assert.Equal($"{LevelController.WinExperience} / 100", Progress());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_up_at_the_end_of_a_round_opens_its_popup_and_continue_or_escape_closes_it(bool escape)
    {
        using var flow = GameTestHost.Flow(ads: new NoScreenAds());
        flow.Start("Main Menu");
        // One win short of the 100 that level 1 needs, so completing the round lands exactly on
        // the threshold and raises the level to 2.
        DBController.Instance.USER_PROFILE.exp = 100 - LevelController.WinExperience;
        flow.Start(GameTestHost.PlayScene);
        flow.Host.StepSeconds(0.5f);
        GamePlay.Instance.OnGameCompleted();
        flow.Host.StepSeconds(5f);
        var levels = LevelController.Instance;
        Assert.True(levels.IsPopupShown);
        Assert.Equal("1 -> 2", levels.levelUpText!.text);
        Assert.Equal(DBController.Instance.USER_PROFILE.coin.ToString(CultureInfo.InvariantCulture), levels.coinShow!.text);
        if (escape) flow.PressEscape();
        else flow.Click("LevelUpContinue", 1f);
        flow.Host.StepSeconds(1f);
        Assert.False(levels.IsPopupShown);
        // Escape or the button must close the popup alone and leave the complete screen open.
        Assert.True(ScreenController.Instance.completeScreen!.IsOpen);
        Assert.Equal(2, DBController.Instance.USER_PROFILE.level);
    }
}
