/// <summary>An empty test component: a placeholder developers drop on a screen.</summary>
public class HalvardTest : ScriptComponent
{
}
