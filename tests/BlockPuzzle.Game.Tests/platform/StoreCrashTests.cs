/*
 * Repeatedly kills a child process that saves increasing numbers into a data folder, then reopens
 * that folder in-process to check what survived. The number last reported as saved is carried from
 * round to round, so each child continues where the confirmed ones ended. All rounds share one
 * folder, and damage from an earlier kill would still be seen later.
 */
using System.Globalization;
using System.Diagnostics;
using BlockPuzzle.Game.Tests.Core;

namespace BlockPuzzle.Game.Tests.Platform;

public class StoreCrashTests : IDisposable
{
    private const int Rounds = 16;
    private const int Slots = 16;

    private readonly string folder = GameTestHost.NewDataFolder();

    public void Dispose() => GameTestHost.DeleteFolder(folder);

    [Fact]
    public void Killing_the_game_while_it_saves_loses_and_corrupts_nothing_saved_before()
    {
        // The fixed seed repeats the same sequence of kill delays on every run, though where a
        // kill lands still depends on the machine.
        var random = new Random(20250314);
        var confirmed = -1;
        string? guestName = null;

        for (var round = 0; round < Rounds; round++)
        {
            // Half the kills land anywhere from start-up on (the first-run seeding included), half while numbers are being saved.
            var fromStart = round % 2 == 0;
            // A child killed before its first report returns -1, so the maximum keeps the earlier
            // confirmed number.
            confirmed = Math.Max(confirmed, RunAndKill(confirmed + 1, fromStart, random.Next(0, fromStart ? 400 : 120)));

            using var reopened = GameTestHost.OnFiles(folder);
            var store = reopened.PlaceStore();
            Assert.Empty(reopened.Host.LogRecorder.Errors);
            if (confirmed < 0) continue;

            // One number more than confirmed is allowed, because a save can reach the disk just
            // before the kill cuts off its report.
            Assert.InRange(store.COIN, confirmed, confirmed + 1);
            for (var slot = 0; slot < Slots; slot++)
            {
                // Finds the newest confirmed number that fell in this slot. With confirmed 20,
                // slot 3 gives 20 - 1 = 19 and slot 7 gives 20 - 13 = 7. Adding Slots before the
                // second remainder keeps it non-negative when slot exceeds confirmed; a negative
                // result means the slot was never confirmed.
                var lastConfirmed = confirmed - ((confirmed - slot) % Slots + Slots) % Slots;
                if (lastConfirmed < 0) continue;
                var value = store.LoadDataByKey<int>($"CRASH_{slot}");
                Assert.True(value == lastConfirmed || value == lastConfirmed + Slots, $"slot {slot} holds {value}, last saved {lastConfirmed}");
            }
            guestName ??= store.USER_PROFILE.display_name;
            Assert.Equal(guestName, store.USER_PROFILE.display_name);
        }
        Assert.True(confirmed > 0, "the child never saved");
    }

    /// <summary>Starts the saving child, kills it after the delay and returns the last number it reported saved.</summary>
    private int RunAndKill(int first, bool fromStart, int delayMs)
    {
        var child = Path.Combine(AppContext.BaseDirectory, "BlockPuzzle.StoreCrash.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { child, folder, first.ToString(CultureInfo.InvariantCulture), Slots.ToString(CultureInfo.InvariantCulture) }) start.ArgumentList.Add(argument);

        var last = -1;
        var firstSave = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null || !e.Data.StartsWith("saved ", StringComparison.Ordinal)) return;
            Volatile.Write(ref last, int.Parse(e.Data.AsSpan(6), CultureInfo.InvariantCulture));
            firstSave.Set();
        };
        // Reading and dropping the error output keeps the child from blocking on a full pipe.
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        if (!fromStart) Assert.True(firstSave.Wait(TimeSpan.FromSeconds(20)), "the child did not start saving");
        Thread.Sleep(delayMs);
        process.Kill(entireProcessTree: true);
        // Without a timeout this also waits for the redirected output to be drained, so last is
        // final when it is read.
        process.WaitForExit();
        return Volatile.Read(ref last);
    }
}
