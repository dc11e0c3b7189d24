/*
 * Presses the sound button on the profile screen and checks four things after each press: the
 * icon, the stored setting, the mute flag and whether an effect is heard. ProfileScreen starts a
 * game with the sound setting already stored, swaps in HeardSounds as the audio backend and opens
 * the screen. HeardSounds plays nothing and only records the names of one-shot clips. EffectsHeard
 * plays an effect of its own, so calling it adds to that record and changes the last sound played.
 */
using API.Model;
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Online;

/// <summary>The profile screen's sound button: what the player sees, hears and keeps.</summary>
public sealed class SoundToggleTests
{
    /// <summary>Keeps the names of the clips played as one-shots, the way the effects are heard.</summary>
    private sealed class HeardSounds : IAudioBackend
    {
        public List<string> OneShots { get; } = new();
        public bool IsDeviceReady => true;
        /// <summary>
        /// Makes a clip named after its path without reading a file, so no audio assets are needed.
        /// </summary>
        public AudioClip? LoadClip(string path, bool streamed) => new(path, 0.1f, streamed);
        public int Play(AudioClip clip, float volume, bool loop) => 1;
        /// <summary>
        /// An effect sent at volume zero counts as not heard, which is how silence shows up in the
        /// record.
        /// </summary>
        public void PlayOneShot(AudioClip clip, float volume) { if (volume > 0f) OneShots.Add(clip.name); }
        public void Stop(int voice) { }
        public void Pause(int voice) { }
        public void Resume(int voice) { }
        public void SetVolume(int voice, float volume) { }
        public void SetLoop(int voice, bool loop) { }
        public bool IsPlaying(int voice) => false;
        public bool IsAlive(int voice) => false;
        public void Update() { }
        public void Dispose() { }
    }

    private sealed class ProfileScreen : IDisposable
    {
        public ProfileScreen(bool soundOn)
        {
            // The setting is stored and applied in the setup callback, before the screen is
            // opened, so the button first appears in the requested state.
            Run = BoardScreenRun.New(null, null, store =>
            {
                store.GAME_SETTING.sound = soundOn;
                store.Save(StoredKeys.GAME_SETTING, store.GAME_SETTING);
                AudioController.ApplySound(soundOn);
            });
            Run.Context.Audio = Heard;
            // The short names let a test tell the button's click from the effect played by
            // EffectsHeard.
            AudioController.Instance.SetClip(SoundName.ClickButton, new AudioClip("click", 0.1f));
            AudioController.Instance.SetClip(SoundName.SetBlock, new AudioClip("set", 0.1f));
            Open();
        }

        public GameTestHost Run { get; }
        public HeardSounds Heard { get; } = new();
        public UserProfileHub Hub => (UserProfileHub)GlobalCanvasManager.Instance.profileHub!;
        /// <summary>
        /// Inactive objects are included so that the button is found even while the screen is
        /// closed.
        /// </summary>
        public ChangeMusic Toggle => Hub.GetComponentInChildren<ChangeMusic>(includeInactive: true)!;

        public void Open()
        {
            GlobalCanvasManager.Instance.OpenUserProfile();
            Run.Host.StepSeconds(0.9f);
        }

        public void Close()
        {
            Hub.Close();
            Run.Host.StepSeconds(0.9f);
        }

        /// <summary>Presses the button as the player does, through its press event.</summary>
        public void Press()
        {
            Toggle.GetComponent<Button>()!.onClick.Invoke();
            Run.Host.Step();
        }

        /// <summary>
        /// Loads the setting by its key and does not look at GAME_SETTING in memory, so a change
        /// that was never saved would show.
        /// </summary>
        public bool Stored => Run.Store.LoadDataByKey<GameSettingModel>(StoredKeys.GAME_SETTING)!.sound;

        public Sprite? Icon => Toggle.soundImg!.sprite;

        /// <summary>
        /// The first sprite stands for sound on and the second for sound off.
        /// </summary>
        public Sprite? IconFor(bool on) => Toggle.soundStatus[on ? 0 : 1];

        /// <summary>Whether a sound effect played now is heard.</summary>
        public bool EffectsHeard()
        {
            // Compares the count before and after, so effects recorded earlier do not matter.
            var before = Heard.OneShots.Count;
            AudioController.Play(SoundName.SetBlock);
            return Heard.OneShots.Count > before;
        }

        public void Dispose() => Run.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_presses_flip_the_sound_and_back_storing_each_time_heard_at_once_and_shown(bool startOn)
    {
        using var screen = new ProfileScreen(startOn);
        // If both states shared one sprite, the icon checks below would pass whatever the button
        // did.
        Assert.NotSame(screen.IconFor(true), screen.IconFor(false));
        Assert.Same(screen.IconFor(startOn), screen.Icon);
        Assert.Equal(startOn, screen.EffectsHeard());

        screen.Press();
        Assert.Equal(!startOn, screen.Stored);
        // Mute is the opposite of the setting. Starting with sound on, the first press stores
        // false and Mute becomes true, which equals startOn.
        Assert.Equal(startOn, AudioController.Instance.Mute);
        Assert.Equal(!startOn, screen.EffectsHeard());
        Assert.Same(screen.IconFor(!startOn), screen.Icon);

        screen.Press();
        Assert.Equal(startOn, screen.Stored);
        Assert.Equal(!startOn, AudioController.Instance.Mute);
        Assert.Equal(startOn, screen.EffectsHeard());
        Assert.Same(screen.IconFor(startOn), screen.Icon);

        // Each press clicks before the setting changes: heard on the press that switches sound off,
        // silent on the one that switches it on.
        Assert.Equal(1, screen.Heard.OneShots.Count(name => name == "click"));
        // The last sound is the one EffectsHeard played after the second press, not the button's
        // click.
        Assert.Equal(SoundName.SetBlock, AudioController.Instance.LastPlayed);
    }

    [Fact]
    public void The_music_button_plays_stores_and_shows_nothing()
    {
        using var screen = new ProfileScreen(soundOn: true);
        var icon = screen.Icon;
        // Read as a string, the setting is compared as its whole stored text, so a change to any
        // part of it would show, not only to the sound flag.
        var stored = screen.Run.Store.LoadDataByKey<string>(StoredKeys.GAME_SETTING);
        var last = AudioController.Instance.LastPlayed;

        screen.Toggle.OnMusicButtonClick();
        screen.Run.Host.Step();

        // Has to be checked before EffectsHeard, which adds a one-shot itself.
        Assert.Empty(screen.Heard.OneShots);
        Assert.Equal(last, AudioController.Instance.LastPlayed);
        Assert.Equal(stored, screen.Run.Store.LoadDataByKey<string>(StoredKeys.GAME_SETTING));
        Assert.Same(icon, screen.Icon);
        // Shows that the recorder was working and the sound still on, so the empty list above was
        // not just the result of a muted game.
        Assert.True(screen.EffectsHeard());
    }

    [Fact]
    public void Sound_switched_off_on_the_menu_while_the_screen_is_closed_shows_off_when_it_opens_again()
    {
        using var screen = new ProfileScreen(soundOn: true);
        screen.Close();

        // The menu's button changes the setting while the profile screen is closed, so the right
        // icon afterwards means that opening the screen reads the setting again.
        screen.Run.Context.Scenes.FindObjectOfType<SoundButton>()!.OnClickButton();
        screen.Open();

        Assert.Same(screen.IconFor(false), screen.Icon);
        // The next press here turns sound back on, as the icon promises.
        screen.Press();
        Assert.True(screen.Stored);
        Assert.True(screen.EffectsHeard());
        Assert.Same(screen.IconFor(true), screen.Icon);
    }
}
