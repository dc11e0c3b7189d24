/*
 * Turns hook calls into "Label.Hook" lines that tests can compare in order, and lets a test run
 * its own code inside Awake or Update through the two actions.
 */
namespace BlockPuzzle.Engine.Tests.Core;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
internal class Recorder : ScriptComponent
{
    /// <summary>
    /// While this is null, entries are dropped without an error.
    /// </summary>
    public List<string>? Journal;
    public string Label = "";
    public Action<Recorder>? OnAwake;
    public Action<Recorder>? OnUpdateAction;

    private void Add(string hook) => Journal?.Add($"{Label}.{hook}");

    protected override void Awake() { Add("Awake"); OnAwake?.Invoke(this); }
    protected override void OnEnable() => Add("OnEnable");
    protected override void Start() => Add("Start");
    /// <summary>
    /// The entry is written before the action runs, so it stands even if the action throws.
    /// </summary>
    protected override void Update() { Add("Update"); OnUpdateAction?.Invoke(this); }
    protected override void OnDisable() => Add("OnDisable");
    protected override void OnDestroy() => Add("OnDestroy");
    protected override void OnApplicationFocus(bool hasFocus) => Add($"Focus({hasFocus})");
    protected override void OnApplicationPause(bool pauseStatus) => Add($"Pause({pauseStatus})");
}
