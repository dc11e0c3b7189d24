namespace Project.Game;

/// <summary>The kind of a shape object; its name is what the shape table's groups name.</summary>
public class ShapeType : ScriptComponent
{
    public ShapeTypeId shapeTypeID;
}
