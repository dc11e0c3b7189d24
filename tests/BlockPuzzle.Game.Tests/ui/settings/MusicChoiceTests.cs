/*
 * Presses the settings' music row a number of times and checks that the choice is stored, shown
 * and heard, then starts a second run to see that it is kept. PlayThenRestart does both runs over
 * the same stores and folder, and AssertHeard compares the music playing with the choice in each.
 * The restart is judged by what plays, without opening the settings again.
 */
using System.Numerics;
using API.Model;
using BlockPuzzle.Game.Tests.Ui.Screens;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Settings;

/// <summary>The settings' music row makes the choice it shows: stored, heard at once and kept after a restart.</summary>
[Collection("screens")]
public class MusicChoiceTests
{
    /// <summary>
    /// The row begins at CLASSIC and goes through RELAX and OFF, so three presses come back to the
    /// start.
    /// </summary>
    [Theory]
    [InlineData(1, MusicType.RELAX)]
    [InlineData(2, MusicType.OFF)]
    [InlineData(3, MusicType.CLASSIC)]   // past the last choice the row starts again
    public void Each_press_on_the_music_row_stores_and_plays_the_next_choice_and_a_restart_keeps_it(int presses, MusicType chosen)
    {
        var stores = new Dictionary<string, BlockPuzzle.Engine.Storage.IKeyValueStore>();
        var folder = Directory.CreateTempSubdirectory("blockpuzzle-music-").FullName;
        try
        {
            PlayThenRestart(stores, folder, presses, chosen);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Both hosts are disposed when this returns, which lets the caller delete the folder.
    /// </summary>
    private static void PlayThenRestart(Dictionary<string, BlockPuzzle.Engine.Storage.IKeyValueStore> stores, string folder, int presses, MusicType chosen)
    {
        using (var flow = GameTestHost.Flow(stores, dataFolder: folder))
        {
            flow.Start("Main Menu");
            flow.Click("SettingButton", 1f);
            for (var i = 0; i < presses; i++) flow.Click("Music Window", 0.3f);

            // Loaded by key and not taken from GAME_SETTING, so the check is on the stored record.
            Assert.Equal(chosen, DBController.Instance.LoadDataByKey<GameSettingModel>(StoredKeys.GAME_SETTING)!.musicType);
            AssertHeard(chosen);
            var row = GlobalCanvasManager.Instance.setting!.music!;
            Assert.Equal((int)chosen, row.MusicIndex);
            // The labels slide in and out: the chosen one rests at zero and the others must be
            // somewhere else, or two would overlap.
            Assert.Equal(Vector2.Zero, row.musicTrans[(int)chosen].anchoredPosition);
            Assert.All(row.musicTrans.Where((_, i) => i != (int)chosen), label => Assert.NotEqual(Vector2.Zero, label.anchoredPosition));
        }

        GameTestHost.ResetRun();
        using var restarted = GameTestHost.Flow(stores, dataFolder: folder);
        restarted.Start("Main Menu");
        restarted.Host.StepSeconds(0.5f);
        AssertHeard(chosen);
    }

    private static void AssertHeard(MusicType chosen)
    {
        var audio = AudioController.Instance;
        // OFF means no music at all; any other choice must play the very clip listed under its
        // name.
        if (chosen == MusicType.OFF) Assert.Null(audio.PlayingMusic);
        else Assert.Same(audio.bgMusicList.Find(m => m.name == chosen)!.clip, audio.PlayingMusic);
    }
}
