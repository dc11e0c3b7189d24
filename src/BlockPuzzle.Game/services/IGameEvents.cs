/// <summary>The analytics and attribution events the round sends; the analytics controller completes it.</summary>
public interface IGameEvents
{
    void Progression(string status, string name);
    void Design(string name, IReadOnlyList<KeyValuePair<string, object>>? fields = null);
    void Attribution(string name);
}
