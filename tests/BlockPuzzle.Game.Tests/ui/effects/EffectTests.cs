namespace BlockPuzzle.Game.Tests.Ui.Effects;

/// <summary>Base of the effect tests: one fresh stage per test.</summary>
public abstract class EffectTests : IDisposable
{
    private protected readonly EffectStage stage = new();

    public void Dispose() => stage.Dispose();
}
