namespace Project.Game;

/// <summary>Groups of shape ids counted as easy, kept with the tray's scene values.</summary>
[Serializable]
public class EasyShapeData
{
    public List<EasyShapeGroup> shapeGroups = new();
}

/// <summary>One group of easy shape ids.</summary>
[Serializable]
public class EasyShapeGroup
{
    public int[] shapes = Array.Empty<int>();
}
