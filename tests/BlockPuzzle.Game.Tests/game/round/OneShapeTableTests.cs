using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

/// <summary>The game data's shape table is the one the tray deals from and the start-up check reads.</summary>
public class OneShapeTableTests
{
    [Fact]
    public void The_tray_deals_from_the_game_datas_table()
    {
        // A table of the single block only: any other kind in the tray would come from a second table.
        var single = new ShapeData();
        var template = ShapeCatalogue.KindOf(ShapeTypeId.shape1).Orientations[0];
        single.BlockProbability.Add(new BlockDataEntity { block_id = template.ShapeID, path = template.Path, probability = 3, block_group = "shape1" });
        single.LimitIndex.AddRange(ShapeTable.Create().LimitIndex);

        using var driver = new RoundDriver(ownServices: context => GameDataWith(context, single));

        Assert.Same(single, driver.Tray.shapeData);
        Assert.Same(single, Data.GameData.Instance.ShapeData);
        for (var slot = 0; slot < 3; slot++)
            Assert.Equal(template.ShapeID, driver.Tray.ShapeIn(slot)!.ShapeID);
    }

    [Fact]
    public void Without_a_table_from_the_scene_the_game_data_holds_the_games_own_and_every_reader_shares_it()
    {
        using var driver = new RoundDriver();

        var table = Data.GameData.Instance.ShapeData;
        Assert.Same(table, driver.Tray.shapeData);
        Assert.Equal(ShapeTable.Create().BlockProbability.Select(row => row.path), table.BlockProbability.Select(row => row.path));
        Assert.Empty(driver.Host.Context.Scenes.FindObjectOfType<SpawningPrefab>()!.Missing);
    }

    private static void GameDataWith(EngineContext context, ShapeData table)
    {
        var data = new GameObject(context, "GameData").AddComponent<Data.GameData>();
        EngineObject.DontDestroyOnLoad(data.gameObject);
        data.shapeData = table;
    }
}
