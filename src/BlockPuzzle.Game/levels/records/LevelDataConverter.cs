/// <summary>Marks the converter object of the level tools; it has no behaviour.</summary>
public class LevelDataConverter : ScriptComponent
{
}
