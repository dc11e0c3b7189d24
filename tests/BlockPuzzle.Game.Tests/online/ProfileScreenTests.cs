/*
 * Opens the profile screen for a guest with a prepared stored profile, checks its texts and the
 * sign-in offer, then closes it and checks where the buttons end up.
 */
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Online;

public sealed class ProfileScreenTests
{
    [Fact]
    public void The_profile_screen_shows_the_stored_name_level_and_coins_offers_a_guest_the_sign_in_and_closes()
    {
        // The profile is filled before the screen opens, since the texts are read from it.
        using var run = BoardScreenRun.New(null, null, store =>
        {
            (store.USER_PROFILE.display_name, store.USER_PROFILE.level, store.USER_PROFILE.coin) = ("Ünal 李", 12, 345);
        });
        GlobalCanvasManager.Instance.OpenUserProfile();
        run.Host.StepSeconds(0.9f);
        var hub = (UserProfileHub)GlobalCanvasManager.Instance.profileHub!;
        var shown = hub.GetComponentsInChildren<Text>().Select(t => t.text).ToList();
        Assert.Contains("Ünal 李", shown);
        Assert.Contains("345", shown);
        Assert.Equal("Level 12", hub.levelTxt!.text);
        Assert.True(hub.freeGemPopup!.activeSelf);
        // The buttons have slid in under the card.
        Assert.Equal(hub.backBtnMoveData.Y, hub.backBtn!.anchoredPosition.X, 1f);

        hub.Close();
        run.Host.StepSeconds(0.8f);
        Assert.False(hub.gameObject.activeSelf);
        // Each MoveData pair holds two horizontal positions, not a point: Y is where the button
        // stands while open, X where it rests after closing.
        Assert.Equal(hub.editBtnMoveData.X, hub.editBtn!.anchoredPosition.X, 1f);
    }
}
