namespace Project.Game;

/// <summary>One shape kind with its templates in rotation order.</summary>
[Serializable]
public class TypeData
{
    public ShapeTypeId typeId;
    public List<ShapeTemplate> shapeReferences = new();
}
