namespace Project.Game;

/// <summary>
/// Checks at creation that every row of the shape table names a template under
/// "GamePrefabs/Block/", so a missing one is reported once instead of failing each deal quietly.
/// </summary>
public class SpawningPrefab : ScriptComponent
{
    public const string Folder = "GamePrefabs/Block/";

    /// <summary>Paths of the table that name no template, after the check.</summary>
    public List<string> Missing { get; } = new();

    protected override void Awake() => RegisterShapeTemplates();

    private void RegisterShapeTemplates()
    {
        Missing.Clear();
        foreach (var row in Data.GameData.Instance.ShapeData.BlockProbability)
        {
            if (Context.Resources.Load<Template>(Folder + row.path) is not null) continue;
            Missing.Add(row.path);
            Context.Log.Error($"No shape template at {Folder}{row.path}.");
        }
    }
}
