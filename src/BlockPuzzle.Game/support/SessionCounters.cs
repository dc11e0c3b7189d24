/// <summary>Counters of one run of the game, never stored: they pace interstitials and the review prompt.</summary>
public static class SessionCounters
{
    /// <summary>A shape has been touched in the current round.</summary>
    public static bool firstMoveMade { get => Run.firstMoveMade; set => Run.firstMoveMade = value; }

    /// <summary>Game time in whole seconds at the round's first touch.</summary>
    public static int roundStartTime { get => Run.roundStartTime; set => Run.roundStartTime = value; }

    /// <summary>Rounds started in this run.</summary>
    public static int roundsStarted { get => Run.roundsStarted; set => Run.roundsStarted = value; }

    /// <summary>Presses of the in-round pause button in this run.</summary>
    public static int pauseClicks { get => Run.pauseClicks; set => Run.pauseClicks = value; }

    /// <summary>Presses of the settings screen's home button in this run.</summary>
    public static int homeClicks { get => Run.homeClicks; set => Run.homeClicks = value; }

    /// <summary>The round code's name for <see cref="firstMoveMade"/>.</summary>
    public static bool roundTouched { get => firstMoveMade; set => firstMoveMade = value; }

    /// <summary>The round code's name for <see cref="roundsStarted"/>.</summary>
    public static int gamesStarted { get => roundsStarted; set => roundsStarted = value; }

    private static Counts Run => ContextState.Of<Counts>();

    private sealed class Counts
    {
        public bool firstMoveMade;
        public int roundStartTime;
        public int roundsStarted;
        public int pauseClicks;
        public int homeClicks;
    }

    /// <summary>Whether a count has reached its turn for a pacing value: the value is positive and divides the count.</summary>
    public static bool IsDue(int count, int every) => every > 0 && count % every == 0;
}
