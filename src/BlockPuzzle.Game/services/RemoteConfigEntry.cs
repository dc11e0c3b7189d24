/// <summary>One remote value by name, as text, for the developers' screen.</summary>
public class RemoteConfigEntry
{
    public string name = "";
    public string value = "";

    public RemoteConfigEntry() { }

    public RemoteConfigEntry(string name, string value)
    {
        this.name = name;
        this.value = value;
    }
}
