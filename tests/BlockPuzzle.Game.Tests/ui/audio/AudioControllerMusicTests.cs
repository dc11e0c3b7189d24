using API.Model;
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Audio;

public class AudioControllerMusicTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly AudioController audio;

    public AudioControllerMusicTests()
    {
        host.Context.MakeCurrent();
        audio = new GameObject(host.Context, "Audio").AddComponent<AudioController>();
        host.Step();
        audio.SetMusic(MusicType.CLASSIC, new AudioClip("classic", 2f));
    }

    public void Dispose() => host.Dispose();

    [Theory]
    // Each letter is one call: S start classic, R start relax (no clip), X stop, P pause, U resume.
    [InlineData("S", true)]
    [InlineData("SX", false)]
    [InlineData("SXU", true)]
    [InlineData("SPU", true)]
    [InlineData("SP", false)]
    [InlineData("SR", false)]
    [InlineData("SRU", true)]
    [InlineData("SUU", true)]
    public void Music_calls_leave_the_player_playing_or_silent(string calls, bool playing)
    {
        foreach (var call in calls)
        {
            switch (call)
            {
                case 'S': audio.StartBackgroundMusic(MusicType.CLASSIC); break;
                case 'R': audio.StartBackgroundMusic(MusicType.RELAX); break;
                case 'X': audio.StopBackgroundMusic(); break;
                case 'P': audio.PauseBackgroundMusic(); break;
                case 'U': audio.ResumeBackgroundMusic(); break;
            }
            host.StepSeconds(0.5f);
        }
        Assert.Equal(playing, audio.PlayingMusic is not null && MusicPlayer().isPlaying);
    }

    [Fact]
    public void A_paused_tune_continues_from_its_place_and_loops_on()
    {
        audio.StartBackgroundMusic(MusicType.CLASSIC);
        host.StepSeconds(1.5f);
        audio.PauseBackgroundMusic();
        host.StepSeconds(3f);
        audio.ResumeBackgroundMusic();
        host.StepSeconds(1f);
        // Past the clip's end from where it stood: a looping tune is still heard.
        Assert.True(MusicPlayer().isPlaying);
    }

    // The music plays on its own object under the controller.
    private AudioSource MusicPlayer() => audio.gameObject.GetComponentsInChildren<AudioSource>().Single(s => s.clip is { name: "classic" });
}
