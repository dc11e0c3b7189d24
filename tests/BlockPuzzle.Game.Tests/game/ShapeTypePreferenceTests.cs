/*
 * Builds a registry of shape kinds on a game host and checks three things: the copies it makes of
 * the listed templates, the entry a shape belongs to, and the shape that takes its place on a
 * turn. Template registers a prefab and returns its description, Registry fills the entries and
 * steps the host, and Shape makes a loose object to ask about. Copies held by the registry stay
 * apart from the objects a turn takes from the pool.
 */
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay;

/// <summary>The kinds registry: which entry a shape belongs to, what a turn gives, and the copies of a kind.</summary>
public sealed class ShapeTypePreferenceTests : IDisposable
{
    private readonly GameTestHost host = new();

    public ShapeTypePreferenceTests() => host.Context.MakeCurrent();

    private EngineContext Context => host.Context;

    // Templates "t{id}" carry the id and a kind of their own; each has one block.
    private ShapeTemplate Template(int id, ShapeTypeId ownKind)
    {
        var name = $"t{id}";
        Context.Templates.Register(name, root =>
        {
            root.AddComponent<ShapeType>().shapeTypeID = ownKind;
            var list = new GameObject("List", ui: true);
            list.transform.SetParent(root.transform, false);
            var block = new GameObject("Block-0-0", ui: true);
            block.transform.SetParent(list.transform, false);
            block.AddComponent<Image>();
            var info = root.AddComponent<ShapeInfo>();
            info.ShapeID = id;
            info.shapeList = list.transform;
        }, SpawningPrefab.Folder + name);
        // ownKind is set both here and on the prefab's ShapeType, so an entry can list the
        // template under a different kind. The name here is the bare one, while the registration
        // above also passes it with SpawningPrefab.Folder in front.
        return new ShapeTemplate(id, name, ownKind, 0, new[] { new ShapeCell(0, 0) });
    }

    private ShapeTypePreference Registry(params (ShapeTypeId Kind, ShapeTemplate[] Templates)[] entries)
    {
        var registry = new GameObject(Context, "ShapeTypes", ui: true).AddComponent<ShapeTypePreference>();
        foreach (var (kind, templates) in entries)
            registry.listTypeData.Add(new TypeData { typeId = kind, shapeReferences = templates.ToList() });
        // The entries must be complete before this step, in which the registry makes its copies.
        host.Step();
        return registry;
    }

    /// <summary>
    /// A shape with only an id and a kind, without blocks, is enough for the registry's lookups.
    /// </summary>
    private GameObject Shape(int id, ShapeTypeId kind)
    {
        var shape = new GameObject(Context, "Shape", ui: true);
        shape.AddComponent<ShapeType>().shapeTypeID = kind;
        shape.AddComponent<ShapeInfo>().ShapeID = id;
        return shape;
    }

    [Fact]
    public void An_empty_registry_answers_no_entry_and_no_copies()
    {
        var registry = Registry();

        Assert.Empty(registry.shapes);
        Assert.All(Enum.GetValues<ShapeTypeId>(), kind => Assert.Empty(registry.GetAllShapeWithType(kind)));
        Assert.Equal(-1, registry.CheckTypeofShape(Shape(1, ShapeTypeId.shape4_1)));
    }

    [Fact]
    public void Copies_follow_their_own_kind_for_any_kind_an_entry_lists()
    {
        var a = Template(1, ShapeTypeId.shape2_1);
        var b = Template(2, ShapeTypeId.shape2_1);
        var stray = Template(3, ShapeTypeId.shape3_1);
        var c = Template(4, ShapeTypeId.shape2_1);
        // The entries list three, one and one templates, which gives five copies. Template 1 is
        // listed twice and copied twice, and its copy under shape5_1 still counts as shape2_1, so
        // the ids come out as 1, 2, 1, 4 in entry order.
        var registry = Registry((ShapeTypeId.shape2_1, new[] { a, b, stray }), (ShapeTypeId.shape5_1, new[] { a }), (ShapeTypeId.shape2_1, new[] { c }));

        Assert.Equal(5, registry.shapes.Count);
        Assert.Equal(new[] { 1, 2, 1, 4 }, registry.GetAllShapeWithType(ShapeTypeId.shape2_1).Select(s => s.ShapeID));
        // The stray copy carries a kind that no entry lists, and the listed kind has no copy of its own.
        Assert.Empty(registry.GetAllShapeWithType(ShapeTypeId.shape3_1));
        Assert.Empty(registry.GetAllShapeWithType(ShapeTypeId.shape5_1));
        // Two calls give separate lists, so changing one result leaves the other as it was.
        Assert.NotSame(registry.GetAllShapeWithType(ShapeTypeId.shape2_1), registry.GetAllShapeWithType(ShapeTypeId.shape2_1));
        // One object sits between the registry and each copy, so a copy's grandparent is the
        // registry.
        Assert.All(registry.shapes, copy => Assert.Same(registry.transform, copy.transform.parent!.parent));
    }

    [Fact]
    public void A_shape_belongs_to_the_first_entry_of_its_kind()
    {
        // The entries need no templates here, since the lookup goes by kind. shape4_2 stands at
        // indices 1 and 2, and the lower one is the answer.
        var registry = Registry((ShapeTypeId.shape1, Array.Empty<ShapeTemplate>()), (ShapeTypeId.shape4_2, Array.Empty<ShapeTemplate>()),
            (ShapeTypeId.shape4_2, Array.Empty<ShapeTemplate>()));

        Assert.Equal(1, registry.CheckTypeofShape(Shape(7, ShapeTypeId.shape4_2)));
        Assert.Equal(-1, registry.CheckTypeofShape(Shape(7, ShapeTypeId.shape9)));
    }

    /// <summary>
    /// The id after the first match comes back, wrapping at the end, so 12 gives 10. In 10, 10, 11
    /// the first match is index 0 and its successor is also 10. An entry with one template returns
    /// the same id on a different object.
    /// </summary>
    public static TheoryData<int[], int, int?> Turns => new()
    {
        // entry's template ids, the shape's id, the id of what comes back (null: the shape itself)
        { new[] { 10, 11, 12 }, 10, 11 },
        { new[] { 10, 11, 12 }, 12, 10 },
        { new[] { 10 }, 10, 10 },
        { new[] { 10, 11 }, 99, null },
        { Array.Empty<int>(), 10, null },
        { new[] { 10, 10, 11 }, 10, 10 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_turn_takes_the_next_template_of_the_entry_from_the_pool(int[] ids, int shapeId, int? expected)
    {
        // Distinct is needed because ToDictionary throws on a repeated key; repeated ids then
        // share one template in the entry.
        var templates = ids.Distinct().ToDictionary(id => id, id => Template(id, ShapeTypeId.shape4_3));
        var registry = Registry((ShapeTypeId.shape4_3, ids.Select(id => templates[id]).ToArray()));
        var shape = Shape(shapeId, ShapeTypeId.shape4_3);
        var pooledBefore = Context.Pools.SpawnedCount;

        var turned = registry.CompareShapeInList(shape, 0);

        if (expected is null)
        {
            Assert.Same(shape, turned);
            // An unknown id must also leave the pool's count alone, so no spawned object is left
            // without a user.
            Assert.Equal(pooledBefore, Context.Pools.SpawnedCount);
            return;
        }
        Assert.NotSame(shape, turned);
        Assert.Equal(expected, turned.GetComponent<ShapeInfo>()!.ShapeID);
        Assert.True(Context.Pools.IsSpawned(turned));
        // The turned shape must not be one of the registry's own copies, which stay in its list
        // for later lookups.
        Assert.DoesNotContain(turned.GetComponent<ShapeInfo>()!, registry.shapes);
    }

    [Fact]
    public void An_entry_index_past_the_list_fails_before_anything_is_taken()
    {
        var registry = Registry((ShapeTypeId.shape1, new[] { Template(1, ShapeTypeId.shape1) }));

        // With one entry the only valid index is 0, so 1 is the first that fails. The count below
        // shows that the exception comes before the pool spawns anything.
        Assert.Throws<ArgumentOutOfRangeException>(() => registry.CompareShapeInList(Shape(1, ShapeTypeId.shape1), 1));
        Assert.Equal(0, Context.Pools.SpawnedCount);
    }

    public void Dispose() => host.Dispose();
}
