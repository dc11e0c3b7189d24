namespace Project.Game;

/// <summary>
/// Every shape kind of the game with its orientations. Each kind is drawn once as a picture; its
/// other orientations are quarter turns of it, so a kind's cycle holds each distinct turn once.
/// Template ids run from 0 in catalogue order, except the full 3 x 3 square, which carries the id
/// that only enters the bag at the hardest difficulty.
/// </summary>
public static class ShapeCatalogue
{
    /// <summary>The shape id that enters the bag only at the hardest difficulty.</summary>
    public const int NightmareOnlyShapeId = 99;

    private static readonly (ShapeTypeId Type, string[] Picture)[] Pictures =
    {
        (ShapeTypeId.shape1, new[] { "X" }),
        (ShapeTypeId.shape2_1, new[] { "XX" }),
        (ShapeTypeId.shape2_2, new[] { "X.", ".X" }),
        (ShapeTypeId.shape3_1, new[] { "XXX" }),
        (ShapeTypeId.shape3_2, new[] { "X.", "XX" }),
        (ShapeTypeId.shape3_3, new[] { "X..", ".X.", "..X" }),
        (ShapeTypeId.shape4_1, new[] { "XXXX" }),
        (ShapeTypeId.shape4_2, new[] { "XX", "XX" }),
        (ShapeTypeId.shape4_3, new[] { "XXX", ".X." }),
        (ShapeTypeId.shape4_4, new[] { "X.", "X.", "XX" }),
        (ShapeTypeId.shape4_5, new[] { ".X", ".X", "XX" }),
        (ShapeTypeId.shape4_6, new[] { ".XX", "XX." }),
        (ShapeTypeId.shape4_7, new[] { "XX.", ".XX" }),
        (ShapeTypeId.shape5_1, new[] { "XXXXX" }),
        (ShapeTypeId.shape5_2, new[] { "X..", "X..", "XXX" }),
        (ShapeTypeId.shape5_3, new[] { "X.", "X.", "X.", "XX" }),
        (ShapeTypeId.shape5_4, new[] { ".X", ".X", ".X", "XX" }),
        (ShapeTypeId.shape5_5, new[] { "XX", "XX", "X." }),
        (ShapeTypeId.shape5_6, new[] { "XX", "XX", ".X" }),
        (ShapeTypeId.shape5_7, new[] { "XXX", ".X.", ".X." }),
        (ShapeTypeId.shape5_8, new[] { "X.X", "XXX" }),
        (ShapeTypeId.shape5_9, new[] { ".X.", "XXX", ".X." }),
        (ShapeTypeId.shape5_10, new[] { "X..", "XX.", ".XX" }),
        (ShapeTypeId.shape5_11, new[] { ".X", "XX", ".X", ".X" }),
        (ShapeTypeId.shape5_12, new[] { "X.", "XX", "X.", "X." }),
        (ShapeTypeId.shape5_13, new[] { ".X", ".X", "XX", "X." }),
        (ShapeTypeId.shape5_14, new[] { "X.", "X.", "XX", ".X" }),
        (ShapeTypeId.shape5_15, new[] { "XX.", ".X.", ".XX" }),
        (ShapeTypeId.shape5_16, new[] { ".XX", ".X.", "XX." }),
        (ShapeTypeId.shape6_1, new[] { "XXX", "XXX" }),
        (ShapeTypeId.shape6_2, new[] { "X..", "XX.", "XXX" }),
        (ShapeTypeId.shape7_1, new[] { "X.X", "X.X", "XXX" }),
        (ShapeTypeId.shape7_2, new[] { "X.X", "XXX", "X.X" }),
        (ShapeTypeId.shape9, new[] { "XXX", "XXX", "XXX" }),
    };

    private static readonly ShapeKind[] KindList = BuildKinds();
    private static readonly ShapeTemplate[] TemplateList = KindList.SelectMany(k => k.Orientations).ToArray();
    private static readonly Dictionary<int, ShapeTemplate> ById = TemplateList.ToDictionary(t => t.ShapeID);
    private static readonly Dictionary<string, ShapeTemplate> ByPath = TemplateList.ToDictionary(t => t.Path, StringComparer.Ordinal);

    /// <summary>All kinds, in <see cref="ShapeTypeId"/> order.</summary>
    public static IReadOnlyList<ShapeKind> Kinds => KindList;

    /// <summary>All templates, kind by kind, each kind's in rotation order.</summary>
    public static IReadOnlyList<ShapeTemplate> Templates => TemplateList;

    /// <summary>Ids of the templates a rotation cannot change.</summary>
    public static IReadOnlyList<int> NonRotatingShapeIds { get; } =
        KindList.Where(k => k.IsRotationInvariant).Select(k => k.Orientations[0].ShapeID).ToArray();

    public static ShapeKind KindOf(ShapeTypeId typeId) => KindList[(int)typeId];

    public static ShapeTemplate? FindById(int shapeId) => ById.GetValueOrDefault(shapeId);

    public static ShapeTemplate? FindByPath(string path) => ByPath.GetValueOrDefault(path);

    /// <summary>The template name of one orientation, e.g. "shape4_3_r2".</summary>
    public static string TemplatePath(ShapeTypeId typeId, int orientationIndex) => $"{typeId}_r{orientationIndex}";

    private static ShapeKind[] BuildKinds()
    {
        var kinds = new ShapeKind[Pictures.Length];
        var nextId = 0;
        for (var k = 0; k < Pictures.Length; k++)
        {
            var (type, picture) = Pictures[k];
            if ((int)type != k)
                throw new InvalidOperationException($"shape pictures out of order at {type}");

            var turns = RotationCycle(ShapeGeometry.FromPicture(picture));
            var templates = new ShapeTemplate[turns.Count];
            for (var i = 0; i < turns.Count; i++)
            {
                var id = type == ShapeTypeId.shape9 ? NightmareOnlyShapeId : nextId++;
                templates[i] = new ShapeTemplate(id, TemplatePath(type, i), type, i, turns[i]);
            }
            kinds[k] = new ShapeKind(type, templates);
        }
        return kinds;
    }

    // Quarter turns until the shape comes back to where it started: 1, 2 or 4 distinct turns.
    private static List<IReadOnlyList<ShapeCell>> RotationCycle(IReadOnlyList<ShapeCell> start)
    {
        var turns = new List<IReadOnlyList<ShapeCell>> { start };
        var turned = ShapeGeometry.RotateClockwise(start);
        while (!ShapeGeometry.SameBlocks(turned, start))
        {
            turns.Add(turned);
            turned = ShapeGeometry.RotateClockwise(turned);
        }
        return turns;
    }
}
