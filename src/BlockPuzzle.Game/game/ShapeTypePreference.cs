namespace Project.Game;

/// <summary>
/// The shape kinds, each with its templates in rotation order, and one copy of every template: the
/// geometry of each rotation, read by the rotation booster when it asks whether any turn still fits.
/// </summary>
public class ShapeTypePreference : Singleton<ShapeTypePreference>
{
    public List<TypeData> listTypeData = new();
    public GameObject? shapeOne;
    public List<ShapeInfo> shapes = new();

    protected override void Start() => InstantiateAllShapes();

    /// <summary>The copies whose own kind is the given one, when some entry lists that kind; a new list each call.</summary>
    public List<ShapeInfo> GetAllShapeWithType(ShapeTypeId type)
    {
        var result = new List<ShapeInfo>();
        for (var i = 0; i < listTypeData.Count; i++)
        {
            if (listTypeData[i].typeId != type) continue;
            AddShapesWithType(result, type);
            break;
        }
        return result;
    }

    /// <summary>The index in <see cref="listTypeData"/> of the first entry of the shape's kind, or -1.</summary>
    public int CheckTypeofShape(GameObject shape)
    {
        if (shape.GetComponent<ShapeType>() is not { } type) return -1;
        for (var i = 0; i < listTypeData.Count; i++)
            if (listTypeData[i].typeId == type.shapeTypeID) return i;
        return -1;
    }

    /// <summary>
    /// A pooled object of the template after the shape's own in the entry's rotation order (the last
    /// wraps to the first); the shape itself when the entry holds no template with its id.
    /// </summary>
    public GameObject CompareShapeInList(GameObject shape, int entry)
    {
        var references = listTypeData[entry].shapeReferences;
        if (shape.GetComponent<ShapeInfo>() is not { } info) return shape;
        for (var i = 0; i < references.Count; i++)
        {
            if (references[i].ShapeID != info.ShapeID) continue;
            var next = references[i == references.Count - 1 ? 0 : i + 1];
            return Context.Pools.Spawn(next.Path) ?? shape;
        }
        return shape;
    }

    /// <summary>One entry per kind of the shape catalogue, its templates in rotation order.</summary>
    public void LoadCatalogue()
    {
        listTypeData = new List<TypeData>(ShapeCatalogue.Kinds.Count);
        foreach (var kind in ShapeCatalogue.Kinds)
            listTypeData.Add(new TypeData { typeId = kind.TypeId, shapeReferences = kind.Orientations.ToList() });
    }

    // Made once; the copies stay below this object and are only read.
    private void InstantiateAllShapes()
    {
        shapes = new List<ShapeInfo>();
        var holder = new GameObject(Context, "Copies", ui: true);
        holder.transform.SetParent(transform, false);
        for (var i = 0; i < listTypeData.Count; i++)
        {
            foreach (var reference in listTypeData[i].shapeReferences)
            {
                if (Context.Resources.Load<Template>(SpawningPrefab.Folder + reference.Path) is not { } template) continue;
                if (SpawnUtility.InstantiateAs<ShapeInfo>(template, holder.transform) is { } copy) shapes.Add(copy);
            }
        }
        StartCoroutine(RestCopies(holder));
    }

    // Once the copies have started (their anchors are set then), they leave the frame loop: they are data, not pictures.
    private static System.Collections.IEnumerator RestCopies(GameObject holder)
    {
        yield return null;
        holder.SetActive(false);
    }

    private void AddShapesWithType(List<ShapeInfo> result, ShapeTypeId type)
    {
        for (var i = 0; i < shapes.Count; i++)
            if (shapes[i].GetComponent<ShapeType>() is { } own && own.shapeTypeID == type) result.Add(shapes[i]);
    }
}
