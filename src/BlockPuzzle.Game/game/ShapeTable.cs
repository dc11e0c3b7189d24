namespace Project.Game;

/// <summary>
/// The game's shape table: one row per shape template, with its weight and group, and the score
/// bands. A bag only takes the leading rows (25 by default), so those are the everyday shapes:
/// small pieces, lines, corners, the square, the T and the L, the long line, the 2 x 3 block and
/// the 3 x 3 square of the hardest difficulty. Every other template follows with weight 1, so a
/// larger remote row count brings them in and the object pool still knows each rotation.
/// </summary>
public static class ShapeTable
{
    /// <summary>Rows a bag takes unless the remote configuration says otherwise.</summary>
    public const int CoreRowCount = 25;

    /// <summary>The pooled coin of the coin effects, registered through the table's last row.</summary>
    public const string CoinTemplatePath = "Coin";

    /// <summary>Id of the coin row: negative, so no tray or saved round can ever name it.</summary>
    public const int CoinRowId = -1;

    // Weight of every orientation of a core kind, in table order.
    private static readonly (ShapeTypeId Type, int Weight)[] CoreKinds =
    {
        (ShapeTypeId.shape1, 4),
        (ShapeTypeId.shape2_1, 3),
        (ShapeTypeId.shape3_1, 3),
        (ShapeTypeId.shape3_2, 2),
        (ShapeTypeId.shape4_1, 2),
        (ShapeTypeId.shape4_2, 5),
        (ShapeTypeId.shape4_3, 1),
        (ShapeTypeId.shape4_4, 1),
        (ShapeTypeId.shape5_1, 1),
        (ShapeTypeId.shape6_1, 1),
        (ShapeTypeId.shape9, 2),
    };

    private const int OtherWeight = 1;

    // Score bands: (rank, lowest score, highest score); each band starts where the previous ends.
    private static readonly (int Id, int Min, int Max)[] Bands =
    {
        (1, 0, 199),
        (2, 200, 499),
        (3, 500, 999),
        (4, 1000, 1999),
        (5, 2000, 3999),
        (6, 4000, 7999),
    };

    /// <summary>A new copy of the table; the records are plain and mutable, so each holder gets its own.</summary>
    public static ShapeData Create()
    {
        var data = new ShapeData();
        foreach (var (type, weight) in CoreKinds)
            AddKind(data, type, weight);

        foreach (var kind in ShapeCatalogue.Kinds)
        {
            if (!CoreKinds.Any(core => core.Type == kind.TypeId))
                AddKind(data, kind.TypeId, OtherWeight);
        }

        // Never drawn: weight 0 and past every core row, only here so the pool loads the template.
        data.BlockProbability.Add(new BlockDataEntity { block_id = CoinRowId, path = CoinTemplatePath, probability = 0, block_group = "" });

        for (var i = 0; i < Bands.Length; i++)
        {
            var (id, min, max) = Bands[i];
            data.LimitIndex.Add(new LimitIndexEntity { limit_ID = id, limit_Index = i, min_Point = min, max_Point = max });
        }
        return data;
    }

    private static void AddKind(ShapeData data, ShapeTypeId type, int weight)
    {
        foreach (var template in ShapeCatalogue.KindOf(type).Orientations)
        {
            data.BlockProbability.Add(new BlockDataEntity
            {
                block_id = template.ShapeID,
                path = template.Path,
                probability = weight,
                block_group = type.ToString(),
            });
        }
    }
}
