/*
 * Tests the BackgroundMusic component by itself, on one object that also holds an AudioSource with
 * a one-second clip. The constructor builds that object for each test. Resume and pause are called
 * directly, and the tests tell a restart from a continuation by stepping time and checking whether
 * the short clip has run out.
 */
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Audio;

public class BackgroundMusicTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly BackgroundMusic music;
    private readonly AudioSource player;

    public BackgroundMusicTests()
    {
        var go = new GameObject(host.Context, "Music");
        player = go.AddComponent<AudioSource>();
        player.clip = new AudioClip("tune", 1f);
        music = go.AddComponent<BackgroundMusic>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Resuming_a_player_that_never_played_starts_it_and_resuming_while_playing_changes_nothing()
    {
        music.ResumeBGMusic();
        Assert.True(player.isPlaying);
        host.StepSeconds(0.6f);
        music.ResumeBGMusic();
        host.StepSeconds(0.5f);
        // Had the second call restarted it, the one-second clip would still be playing.
        Assert.False(player.isPlaying);
    }

    [Fact]
    public void Two_pauses_and_one_resume_continue_from_the_first_pause()
    {
        music.ResumeBGMusic();
        host.StepSeconds(0.5f);
        music.PauseBGMusic();
        host.StepSeconds(2f);
        music.PauseBGMusic();
        Assert.False(player.isPlaying);
        // Half a second was played before the first pause, so half a second is left: the tune is
        // still heard after 0.3 s and has ended after 0.7 s.
        music.ResumeBGMusic();
        host.StepSeconds(0.3f);
        Assert.True(player.isPlaying);
        host.StepSeconds(0.4f);
        Assert.False(player.isPlaying);
    }

    [Fact]
    public void It_never_registers_itself_and_readers_find_it_by_searching()
    {
        Assert.Null(host.Context.Instances.Get<BackgroundMusic>());
        Assert.Same(music, BackgroundMusic.Instance);
    }
}
