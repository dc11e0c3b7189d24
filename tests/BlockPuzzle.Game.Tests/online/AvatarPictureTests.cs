using BlockPuzzle.Engine;
using BlockPuzzle.Game.Tests.Ui.Screens;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Online;

/// <summary>The player's avatar wherever a screen shows it: the profile screen and the end screen's profile button.</summary>
[Collection("screens")]
public class AvatarPictureTests
{
    private static Image Picture(GameObject holder) =>
        holder.GetComponentsInChildren<Image>(true).Single(i => i.gameObject.name == "Avatar");

    // The fail screen is the one a lost round shows; the complete screen waits beside it.
    private static GameObject ShownProfileButton(GameTestHost flow) =>
        flow.Context.Scenes.FindObjectsOfType<EndScreenEffect>().Single(e => e.gameObject.name == "FailScreen").userBtn!.gameObject;

    [Fact]
    public void An_avatar_confirmed_in_the_editor_reaches_every_shown_picture_and_the_next_round_starts_with_it()
    {
        using var flow = GameTestHost.Flow(ads: new NoScreenAds());
        // Pictures with names, so the avatars can be told apart.
        flow.Context.AssetLoader = new Scenes.NumberedTextures();
        flow.ReturningPlayer();
        DBController.Instance.USER_PROFILE.avatar_id = 2;
        flow.Start("Main Menu");
        flow.Start(GameTestHost.PlayScene);
        flow.Host.StepSeconds(0.5f);
        GamePlay.Instance.OnGameOver();
        flow.Host.StepSeconds(4f);
        var avatars = Data.GameData.Instance.AvatarData;
        var button = ShownProfileButton(flow);
        Assert.True(button.activeInHierarchy);
        Assert.Same(avatars[2], Picture(button).sprite);

        // The end screen's profile button opens the profile screen, which shows the stored avatar too.
        button.GetComponent<Button>()!.onClick.Invoke();
        flow.Host.StepSeconds(0.9f);
        var canvas = GlobalCanvasManager.Instance;
        var profile = (UserProfileHub)canvas.profileHub!;
        Assert.Same(avatars[2], Picture(profile.gameObject).sprite);

        profile.editBtn!.GetComponent<Button>()!.onClick.Invoke();
        flow.Host.StepSeconds(1.4f);
        var editor = (EditProfileHub)canvas.editProfileHub!;
        editor.avatarItems[5].selfBtn!.onClick.Invoke();
        // Pressing an avatar only marks it: nothing shown changes before the choice is confirmed.
        Assert.Same(avatars[2], Picture(profile.gameObject).sprite);
        editor.main!.GetComponentsInChildren<Button>().Single(b => b.name == "ConfirmButton").onClick.Invoke();
        flow.Host.StepSeconds(0.7f);

        Assert.Same(avatars[5], Picture(profile.gameObject).sprite);
        Assert.Same(avatars[5], Picture(button).sprite);

        // A new round's end screen is built again and shows the stored choice.
        profile.Close();
        flow.Host.StepSeconds(0.8f);
        flow.Start(GameTestHost.PlayScene);
        flow.Host.StepSeconds(0.5f);
        GamePlay.Instance.OnGameOver();
        flow.Host.StepSeconds(4f);
        var again = ShownProfileButton(flow);
        Assert.NotSame(button, again);
        Assert.Same(avatars[5], Picture(again).sprite);
    }
}
