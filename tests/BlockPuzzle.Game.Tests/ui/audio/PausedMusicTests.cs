/*
 * Drives a whole round through pointer clicks and checks what pausing does to the music player.
 * Each test starts a tune with StartMusic, opens the paused screen with its button, leaves it
 * again and reads the AudioSource state. Half a second is stepped after opening and 0.3 s after
 * leaving, before the results are read.
 */
using API.Model;
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Tests.Gameplay.Round;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Audio;

/// <summary>The round's paused screen holds the music and lets it go on where it stood.</summary>
[Collection("screens")]
public class PausedMusicTests
{
    public static TheoryData<string> Leaves => new() { "Resume", "back key" };

    [Theory]
    [MemberData(nameof(Leaves))]
    public void The_music_holds_while_paused_and_goes_on_when_the_paused_screen_is_left(string leave)
    {
        using var round = new RoundDriver();
        var player = StartMusic(round);

        round.Host.Pointer.ClickAt("PauseButton");
        round.Host.StepSeconds(0.5f);
        Assert.True(ScreenController.Instance.settingScreen!.IsShown);
        Assert.True(player.isPaused);

        // The back key is exercised by calling its current handler, so no key input is simulated.
        if (leave == "Resume") round.Host.Pointer.ClickAt("Resume");
        else ScreenController.Instance.GetComponent<BackKey>()!.onBack!();
        round.Host.StepSeconds(0.3f);

        Assert.False(ScreenController.Instance.settingScreen.IsShown);
        Assert.True(player.isPlaying);
        Assert.False(player.isPaused);
    }

    [Fact]
    public void Music_switched_off_stays_off_through_a_pause()
    {
        using var round = new RoundDriver();
        var player = StartMusic(round);
        // The stop comes before the pause, so leaving the paused screen must not start a tune the
        // player had switched off.
        AudioController.Instance.StopBackgroundMusic();

        round.Host.Pointer.ClickAt("PauseButton");
        round.Host.StepSeconds(0.5f);
        round.Host.Pointer.ClickAt("Resume");
        round.Host.StepSeconds(0.3f);

        Assert.False(player.isPlaying);
    }

    // A long tune on the controller's music player, which carries the component the scene binds to.
    private static AudioSource StartMusic(RoundDriver round)
    {
        round.Host.Context.MakeCurrent();
        var audio = AudioController.Instance;
        // Ten minutes is far longer than the time these tests step, so a silent player means it
        // was paused or stopped, not that the clip ended.
        audio.SetMusic(MusicType.CLASSIC, new AudioClip("classic", 600f));
        audio.StartBackgroundMusic(MusicType.CLASSIC);
        var music = round.Host.Context.Scenes.FindObjectOfType<BackgroundMusic>()!;
        Assert.True(music.audioSource!.isPlaying);
        return music.audioSource;
    }
}
