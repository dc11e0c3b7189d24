using System.Numerics;
using BlockPuzzle.Engine;

namespace BlockPuzzle.Game.Tests.Ui.Effects;

/// <summary>
/// A headless host with helpers to put effects on user-interface objects. A tween made between
/// frames takes its start at frame 1 and is then 1/60 s further at every frame after it.
/// </summary>
internal sealed class EffectStage : IDisposable
{
    public GameTestHost Host { get; } = new();

    public EngineContext Context => Host.Context;

    public EffectStage() => Context.Tweens.DefaultEase = Ease.Linear;

    /// <summary>A user-interface object with an image, under a parent when given.</summary>
    public GameObject Ui(string name, Transform? parent = null, bool image = true)
    {
        var go = new GameObject(Context, name, ui: true);
        if (parent is not null) go.transform.SetParent(parent, false);
        if (image) go.AddComponent<Image>();
        return go;
    }

    /// <summary>Adds a component with its scene values set before it wakes.</summary>
    public T Add<T>(GameObject go, Action<T>? sceneValues = null) where T : Component, new()
    {
        T? component = null;
        Context.BuildDeferred(() =>
        {
            component = go.AddComponent<T>();
            sceneValues?.Invoke(component);
        });
        return component!;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps up to the given frame (counted from 1) of the timeline.</summary>
    public void StepTo(ref int frame, int target)
    {
        if (target > frame) Step(target - frame);
        frame = Math.Max(frame, target);
    }

    public void Dispose() => Host.Dispose();
}
