/*
 * Checks that the free gem offer in the settings follows the stored sign-in. A run starts with a
 * given token, or has its stored user replaced while the popup is closed, and the offer is read
 * after the popup has had time to open. The token decides: null and empty both mean a guest.
 */
using BlockPuzzle.Game.Tests.Online;
using API.Model;
using BlockPuzzle.Engine.Json;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Settings;

/// <summary>The settings' "Log in to get 100 free gems" offer is for guests only, checked at the end of every opening.</summary>
public sealed class FreeGemOfferTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("a-token", false)]
    public void The_offer_shows_for_a_guest_and_hides_for_a_signed_in_player_once_the_popup_has_opened(string? token, bool offered)
    {
        using var run = BoardScreenRun.New(null, token);
        var settings = GlobalCanvasManager.Instance.setting!;
        settings.Open();
        run.Host.StepSeconds(0.6f);
        Assert.Equal(offered, settings.freeGemPopup!.activeSelf);
        run.Host.StepSeconds(2f);
        // Looked at again two seconds later, so a change arriving after the opening would show.
        Assert.Equal(offered, settings.freeGemPopup.activeSelf);
    }

    [Fact]
    public void Signing_in_or_out_while_the_popup_is_closed_shows_at_its_next_opening()
    {
        using var run = BoardScreenRun.New(null);
        var settings = GlobalCanvasManager.Instance.setting!;
        // Goes from signed in to guest and back, so the offer has to appear and disappear on the
        // same popup object, not just start out right.
        foreach (var (token, offered) in new[] { ("signed-in", false), ("", true), ("again", false) })
        {
            run.Store.AUTH_USER = Json.ToJson(new AuthUser { accessToken = token, loginType = LoginType.Google });
            settings.Open();
            run.Host.StepSeconds(0.6f);
            Assert.Equal(offered, settings.freeGemPopup!.activeSelf);
            settings.Close();
            run.Host.StepSeconds(0.4f);
            Assert.False(settings.gameObject.activeSelf);
        }
    }
}
