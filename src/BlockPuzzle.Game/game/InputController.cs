/// <summary>Kept for scene layouts that carry it; the round itself handles touches.</summary>
public class InputController : ScriptComponent { }
