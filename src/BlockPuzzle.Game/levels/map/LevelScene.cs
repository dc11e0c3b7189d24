namespace Project.Game;

/// <summary>The two exits of level mode: back to the mode panel's scene and back to the menu.</summary>
public class LevelScene : ScriptComponent
{
    /// <summary>Scene value: the slide between the difficulties and the level map.</summary>
    public AnimationLevelMap? levelMap;

    /// <summary>The back key: from the level map back to the difficulties, from there to the menu.</summary>
    public void Back()
    {
        if (levelMap is { OnLevelMap: true }) levelMap.AnimationMoveToModeScene();
        else BackToMainMenu();
    }

    public void BackToLevelMode()
    {
        AudioController.Instance?.PlaySound(SoundName.BackButton, AudioController.EffectVolume);
        Context.Scenes.LoadScene(MainMenu.LevelModeScene);
    }

    public void BackToMainMenu()
    {
        AudioController.Instance?.PlaySound(SoundName.BackButton, AudioController.EffectVolume);
        Context.Scenes.LoadScene(SplashScene.MenuScene);
    }
}
