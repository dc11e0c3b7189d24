using BlockPuzzle.Engine;
using BlockPuzzle.Game.Tests.Scenes;
using System.Numerics;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Screens;

/// <summary>A press beside the settings card closes the popup; a press on the card does not.</summary>
[Collection("screens")]
public sealed class SettingsOutsidePressTests : IDisposable
{
    private readonly GameTestHost flow = GameTestHost.Flow();

    public void Dispose() => flow.Dispose();

    [Fact]
    public void A_press_on_the_dim_closes_the_settings_and_one_on_the_card_keeps_them()
    {
        flow.Start("Main Menu");
        var settings = GlobalCanvasManager.Instance.setting!;
        settings.Open();
        flow.Host.StepSeconds(0.8f);

        flow.Host.Pointer.ClickAt("FreeGemOffer");
        flow.Host.StepSeconds(0.8f);
        Assert.True(settings.gameObject.activeSelf);

        // Only the press itself: the popup closes before any release.
        flow.Host.Pointer.Press(new Vector2(4f, 4f));
        flow.Host.StepSeconds(0.8f);
        Assert.False(settings.gameObject.activeSelf);
    }
}

/// <summary>The settings popup's background row steps through the built-in pictures and keeps the choice.</summary>
[Collection("screens")]
public sealed class SettingsBackgroundRowTests : IDisposable
{
    private readonly GameTestHost flow = GameTestHost.Flow();

    public void Dispose() => flow.Dispose();

    [Fact]
    public void The_arrows_and_the_picture_step_the_stored_background_and_wrap()
    {
        // Pictures of their own for each background, so the one shown can be told apart.
        flow.Context.AssetLoader = new NumberedTextures();
        flow.Start("Main Menu");
        GlobalCanvasManager.Instance.setting!.Open();
        flow.Host.StepSeconds(0.8f);
        var picture = flow.Host.Context.Scenes.FindActiveByName("Background Picture")!.GetComponent<Image>()!;

        flow.Click("Background Right", 0.8f);
        Assert.Equal(API.Model.BackgroundType.FUJI, DBController.Instance.GAME_SETTING.bgType);
        Assert.Equal(API.Model.BackgroundType.FUJI, DBController.Instance.LoadDataByKey<API.Model.GameSettingModel>(StoredKeys.GAME_SETTING).bgType);
        var fuji = picture.sprite;

        flow.Click("Background Picture", 0.8f);
        Assert.Equal(API.Model.BackgroundType.SAKURA, DBController.Instance.GAME_SETTING.bgType);
        flow.Click("Background Left", 0.8f);
        Assert.Equal(API.Model.BackgroundType.FUJI, DBController.Instance.GAME_SETTING.bgType);
        Assert.Same(fuji, picture.sprite);
    }
}
