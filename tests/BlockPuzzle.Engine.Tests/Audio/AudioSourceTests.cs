/*
 * Checks how an audio source's playing state and loudness follow simulated time, using a headless
 * host in place of a real sound device. Tests build sources on that host, move its clock with
 * StepSeconds or Step, then read isPlaying or what a recording backend was given. xUnit creates a
 * new instance of the class for each test, so host, clock and backend are never shared between
 * them.
 */
using BlockPuzzle.Engine.Headless;

namespace BlockPuzzle.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// The step lengths in the timing tests are chosen around this half second; changing it means
    /// reworking them.
    /// </summary>
    private readonly AudioClip halfSecond = new("tap", 0.5f);

    private AudioSource MakeSource(AudioClip? clip = null)
    {
        var source = new GameObject(host.Context, "speaker").AddComponent<AudioSource>();
        source.clip = clip ?? halfSecond;
        return source;
    }

    [Fact]
    public void A_clip_plays_for_its_length_unless_it_loops()
    {
        var once = MakeSource();
        var looping = MakeSource();
        looping.loop = true;
        once.Play();
        looping.Play();
        // At 0.25 s both are inside the clip; the next step reaches 0.75 s, past its 0.5 s end, so
        // only the looping source goes on.
        host.StepSeconds(0.25f);
        Assert.True(once.isPlaying);
        host.StepSeconds(0.5f);
        Assert.False(once.isPlaying);
        Assert.True(looping.isPlaying);
    }

    [Fact]
    public void Pausing_holds_the_position_and_unpausing_plays_the_rest()
    {
        var source = MakeSource();
        source.Play();
        host.StepSeconds(0.3f);
        source.Pause();
        Assert.False(source.isPlaying);
        // Longer than the whole clip, so the source could not resume if paused time counted. With
        // 0.3 s played, 0.2 s remain: 0.1 s more still plays, and a further 0.2 s passes the end.
        host.StepSeconds(1f);
        source.UnPause();
        Assert.True(source.isPlaying);
        host.StepSeconds(0.1f);
        Assert.True(source.isPlaying);
        host.StepSeconds(0.2f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Stopping_disabling_or_destroying_ends_the_clip_and_a_disabled_source_stays_silent()
    {
        var stopped = MakeSource();
        var disabled = MakeSource();
        var destroyed = MakeSource();
        foreach (var s in new[] { stopped, disabled, destroyed }) s.Play();

        stopped.Stop();
        disabled.enabled = false;
        EngineObject.Destroy(destroyed.gameObject);
        host.Step();

        Assert.False(stopped.isPlaying);
        Assert.False(disabled.isPlaying);
        disabled.Play();
        Assert.False(disabled.isPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_leave_the_sources_own_clip_alone()
    {
        var source = MakeSource();
        source.PlayOneShot(halfSecond);
        // isPlaying answers for the source's own clip only, so a one-shot leaves it false.
        Assert.False(source.isPlaying);
        source.Play();
        source.PlayOneShot(halfSecond, 0.5f);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Volume_and_mute_reach_the_playing_voice_and_scale_one_shots()
    {
        var backend = new VolumeRecordingBackend();
        // Swapped in before Play, so the voice is started on the recording backend.
        host.Context.Audio = backend;
        var source = MakeSource();
        source.volume = 0.5f;
        source.Play();
        var voice = Assert.Single(backend.VoiceVolumes).Key;

        source.PlayOneShot(halfSecond, 0.5f);
        source.volume = 2f;
        // A volume of 2 reaches the voice as 1, the upper limit.
        Assert.Equal(1f, backend.VoiceVolumes[voice]);
        source.mute = true;
        source.PlayOneShot(halfSecond);

        Assert.Equal(0f, backend.VoiceVolumes[voice]);
        // The first one-shot got 0.5 source volume × 0.5 scale = 0.25; the second was muted.
        Assert.Equal(new[] { 0.25f, 0f }, backend.OneShotVolumes);
    }

    [Fact]
    public void The_silent_backend_reads_clip_lengths_and_reports_missing_files()
    {
        var path = Path.Combine(host.DataFolder, "chime.wav");
        File.WriteAllBytes(path, TestWave.Build(0.75f));
        var audio = host.Context.Audio;

        var clip = audio.LoadClip(path, streamed: false);
        var missing = audio.LoadClip(Path.Combine(host.DataFolder, "none.wav"), streamed: false);

        Assert.False(audio.IsDeviceReady);
        Assert.Equal(("chime", 0.75f), (clip!.name, clip.length));
        // A missing file gives null and a log entry naming it, not an exception.
        Assert.Null(missing);
        Assert.True(host.LogRecorder.Contains("none.wav"));
    }

    public void Dispose() => host.Dispose();
}
