namespace Project.Game;

/// <summary>The two exits of level mode: back to the mode panel's scene and back to the menu.</summary>
public class LevelScene : ScriptComponent
{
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
