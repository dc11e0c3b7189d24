namespace Project.Game;

/// <summary>Marks the shuffle button of the play screen; it keeps no state and does nothing by itself.</summary>
public class ShuffleButton : ScriptComponent { }
