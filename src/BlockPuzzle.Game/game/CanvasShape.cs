namespace Project.Game;

/// <summary>Marks an object of a scene; nothing looks for it.</summary>
public class CanvasShape : ScriptComponent { }
