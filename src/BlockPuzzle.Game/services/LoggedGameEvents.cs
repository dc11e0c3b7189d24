/// <summary>Writes the events to the engine log until an analytics service is connected.</summary>
public sealed class LoggedGameEvents : IGameEvents
{
    private readonly EngineLog log;

    public LoggedGameEvents(EngineLog log) => this.log = log;

    public List<string> Sent { get; } = new();

    public void Progression(string status, string name) => Record($"progression {status} {name}");

    public void Design(string name, IReadOnlyList<KeyValuePair<string, object>>? fields = null) => Record($"design {name}");

    public void Attribution(string name) => Record($"attribution {name}");

    private void Record(string line)
    {
        Sent.Add(line);
        log.Info(line);
    }
}
