namespace Orv.Analytic.RemoteConfig;

/// <summary>One row of the remote values screen: a name and its value.</summary>
public class GameAnalyticRemoteTestItem : ScriptComponent
{
    public Text? nameTxt;
    public Text? valueTxt;

    public void Init(string name, string value)
    {
        if (nameTxt is not null) nameTxt.text = name;
        if (valueTxt is not null) valueTxt.text = value;
    }
}
