namespace Project.Game;

/// <summary>The shape kinds with their templates in rotation order.</summary>
public class ShapeTypePreference : Singleton<ShapeTypePreference>
{
    public List<TypeData> listTypeData = new();
    public List<ShapeInfo> shapes = new();

    /// <summary>Template names per kind, in rotation order; the pool makes the copies.</summary>
    public Dictionary<ShapeTypeId, List<(int ShapeID, string Path)>> orientations = new();

    public int CheckTypeofShape(GameObject shape)
    {
        if (shape.GetComponent<ShapeType>() is not { } type) return -1;
        return orientations.ContainsKey(type.shapeTypeID) ? (int)type.shapeTypeID : -1;
    }

    public GameObject CompareShapeInList(GameObject shape, int entry)
    {
        if (shape.GetComponent<ShapeInfo>() is not { } info || !orientations.TryGetValue((ShapeTypeId)entry, out var cycle)) return shape;
        for (var i = 0; i < cycle.Count; i++)
        {
            if (cycle[i].ShapeID != info.ShapeID) continue;
            var next = cycle[(i + 1) % cycle.Count];
            return Context.Pools.Spawn(next.Path) ?? shape;
        }
        return shape;
    }

    /// <summary>Fills the rotation cycles from the shape catalogue.</summary>
    public void LoadCatalogue()
    {
        orientations.Clear();
        foreach (var kind in ShapeCatalogue.Kinds)
            orientations[kind.TypeId] = kind.Orientations.Select(t => (t.ShapeID, t.Path)).ToList();
    }
}
