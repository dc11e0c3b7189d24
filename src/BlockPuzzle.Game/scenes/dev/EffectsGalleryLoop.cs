namespace BlockPuzzle.Game.Scenes.Dev;

/// <summary>Replays the gallery's effects on a beat, so every effect keeps showing while the page is open.</summary>
internal sealed class EffectsGalleryLoop : ScriptComponent
{
    private readonly List<(float first, float period, Action step)> beats = new();

    /// <summary>Runs the step at the start and then every <paramref name="period"/> seconds.</summary>
    public void Every(float period, Action step, float first = 0f) => beats.Add((first, period, step));

    /// <summary>Runs the step once, when the page starts.</summary>
    public void Once(Action step) => beats.Add((0f, 0f, step));

    protected override void Start()
    {
        foreach (var (first, period, step) in beats)
        {
            if (first <= 0f) step();
            if (period > 0f) InvokeRepeating(step, first > 0f ? first : period, period);
        }
    }
}
