/*
 * Checks the popup that announces a background unlocked by a level-up, first alone and then inside
 * a played round. In the first class, Popup builds a fixture for a given level and device language
 * and places the popup on a canvas; tests then open, confirm or close it and step through its
 * animations. The second class starts the real scenes, wins a round just below a level boundary
 * and follows the chain from level-up popup to reward popup. In both, the item announced is the
 * one whose levelUnlock is one below the profile's level.
 */
using System.Numerics;
using API.Model;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game.Tests.Ui.Customize;
using BlockPuzzle.Game.Ui.Kit;
using Data;
using Theme;

namespace BlockPuzzle.Game.Tests.Commerce.Coins;

public sealed class RewardPopupTests : IDisposable
{
    private GameTestHost fixture = null!;
    private RewardPopup popup = null!;

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Tests call this before anything else, since fixture and popup are null until it has run. The
    /// step after building gives the new objects a frame before Open is called.
    /// </summary>
    private RewardPopup Popup(int level, SystemLanguage device = SystemLanguage.English)
    {
        fixture = CustomizeRun.New(level, device);
        fixture.Context.BuildDeferred(() =>
        {
            var ui = new UiKit(fixture.Context);
            popup = RewardPopupBuilder.Build(ui.Canvas("Round"), ui);
        });
        fixture.Host.Step();
        return popup;
    }

    private static string Theme(ThemeReferenceId id) => ThemeController.Instance.GetReferrence<string>(id) ?? "";

    private Transform Panel => popup.scaleFx!.transform;
    private Transform Disk => popup.diskScaleFx!.transform;

    [Theory]
    // profile level, device language, the item announced (null: nothing shows)
    [InlineData(7, SystemLanguage.English, "Calm Sea")]
    [InlineData(5, SystemLanguage.English, "Sunset Waves")]   // two items unlock at 4: the first in list order
    [InlineData(7, SystemLanguage.Japanese, "calm sea（日本）")]
    [InlineData(3, SystemLanguage.English, null)]
    [InlineData(4, SystemLanguage.English, null)]            // unlocked at 4 means available from level 5
    public void Opening_announces_the_item_the_new_level_has_just_unlocked(int level, SystemLanguage device, string? shown)
    {
        Popup(level, device);
        popup.Open();
        fixture.Host.Step();

        Assert.Equal(shown is not null, popup.gameObject.activeSelf);
        if (shown is null) return;
        Assert.Equal(Theme(ThemeReferenceId.T87) + " " + shown + " " + Theme(ThemeReferenceId.T88), popup.unlockText!.text);
        // Takes the first match in list order, as the popup must: at level 5 two items have
        // levelUnlock 4, and the earlier one is announced.
        var item = fixture.Catalogue.data.First(i => i.levelUnlock == level - 1);
        Assert.Same(item.bg, popup.diskImage!.sprite);
    }

    /// <summary>
    /// At 0.45 s the disk's half-second delay is still running, so its scale is zero. The next wait
    /// ends at 0.65 s + duration after opening, 0.15 s more than the disk needs to reach full size.
    /// </summary>
    [Fact]
    public void The_disk_grows_half_a_second_after_the_panel_and_both_are_gone_after_closing()
    {
        Popup(7);
        popup.Open();
        fixture.Host.StepSeconds(0.45f);
        Assert.Equal(Vector3.Zero, Disk.localScale);
        fixture.Host.StepSeconds(0.1f + popup.duration + 0.1f);
        Assert.Equal(Vector3.One, Disk.localScale);
        Assert.Equal(Vector3.One, Panel.localScale);

        popup.Close();
        fixture.Host.StepSeconds(popup.duration + 0.1f);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (Panel.localScale, Disk.localScale));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Confirming_applies_and_stores_the_item_and_then_closes(bool hasBackground)
    {
        Popup(7);
        var item = fixture.Catalogue.data.Single(i => i.id == 1);
        // An item without a picture is still a valid choice: its id is stored, but the views get
        // DefaultBg instead of null.
        if (!hasBackground) item.bg = null;
        var shownOnViews = new List<object?>();
        // Listening starts before the confirm, and the list must end with exactly one entry, so a
        // background sent twice fails too.
        EventDispatcher.AddListener(ThemeReferenceId.BG, shownOnViews.Add);
        popup.Open();
        fixture.Host.StepSeconds(1.5f);

        popup.ConfirmButton();
        var expected = hasBackground ? item.bg : GameData.Instance.DefaultBg;
        Assert.Same(expected, GameData.Instance.CurrentBg);
        Assert.Equal(new object?[] { expected }, shownOnViews);
        // The id is checked in the live record and again as loaded by key, because setting the
        // member alone would not outlast a restart.
        Assert.Equal(1, (int)fixture.Store.CUSTOMIZE.itemId);
        Assert.Equal(1, (int)fixture.Store.LoadDataByKey<Customize>(StoredKeys.CUSTOMIZE)!.itemId);
        fixture.Host.StepSeconds(popup.duration + 0.1f);
        Assert.False(popup.gameObject.activeSelf);
    }

    [Fact]
    public void Confirming_after_the_level_has_moved_on_only_closes()
    {
        Popup(7);
        popup.Open();
        fixture.Host.StepSeconds(1.5f);
        var background = GameData.Instance.CurrentBg;
        // At level 10 the matching unlock level is 9, no longer the 6 that was announced.
        // Confirming must then leave the background and the stored itemId 0 alone, yet still close
        // the popup.
        fixture.Store.USER_PROFILE.level = 8 + 2;

        popup.ConfirmButton();
        fixture.Host.StepSeconds(popup.duration + 0.1f);

        Assert.Same(background, GameData.Instance.CurrentBg);
        Assert.Equal(0, (int)fixture.Store.CUSTOMIZE.itemId);
        Assert.False(popup.gameObject.activeSelf);
    }
}

/// <summary>The reward popup in a round: a level-up that unlocks a background leads to it.</summary>
public sealed class RoundRewardPopupTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_level_up_popup_opens_the_reward_of_the_new_level_and_escape_closes_it(bool escape)
    {
        using var flow = GameTestHost.Flow(ads: new Project.Game.NoScreenAds());
        flow.Start("Main Menu");
        // The next level, 3, makes the item unlocked at 2 available.
        (DBController.Instance.USER_PROFILE.level, DBController.Instance.USER_PROFILE.exp) = (2, 300 - Project.Game.LevelController.WinExperience);
        flow.Start(GameTestHost.PlayScene);
        flow.Host.StepSeconds(0.5f);
        Project.Game.GamePlay.Instance.OnGameCompleted();
        flow.Host.StepSeconds(5f);
        // The reward popup is still hidden behind the level-up popup at this point, so the search
        // has to include inactive objects.
        var reward = flow.Context.Scenes.FindObjectOfType<RewardPopup>(includeInactive: true)!;
        Assert.False(reward.IsShown);

        if (escape) flow.PressEscape();
        else flow.Click("LevelUpContinue", 1f);
        flow.Host.StepSeconds(1f);
        Assert.True(reward.IsShown);
        Assert.Contains(GameData.Instance.customizeData!.data.First(i => i.levelUnlock == 2).GetDisplayName(SystemLanguage.English), reward.unlockText!.text);

        flow.PressEscape();
        flow.Host.StepSeconds(1f);
        Assert.False(reward.IsShown);
        Assert.False(Project.Game.LevelController.Instance.IsPopupShown);
    }
}
