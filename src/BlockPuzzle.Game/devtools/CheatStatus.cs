/// <summary>Shows the developer buttons it governs in developer mode and hides them otherwise, once, when it starts.</summary>
public class CheatStatus : ScriptComponent
{
    public List<GameObject> cheatBtn = new();

    protected override void Start()
    {
        var on = Context.Log.LogEnabled;
        foreach (var button in cheatBtn) button.SetActive(on);
    }
}
