/*
 * Checks the catalogue that ships with the game instead of a small test one: its categories, ids,
 * names and preview pictures. Ids must equal list positions because a stored choice is read back
 * by position.
 */
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game.Tests.Ui.Localization;
using Data;

namespace BlockPuzzle.Game.Tests.Ui.Customize;

public class CustomizeCatalogueTests
{
    [Fact]
    public void The_shipped_catalogue_has_every_category_and_items_whose_ids_are_their_positions()
    {
        using var run = GameTestHost.Speaking();
        var catalogue = CustomizeCatalogue.Load(run.Context)!;

        Assert.Equal(Enum.GetValues<CustomizeCategoryId>().Order(), catalogue.categories.Select(c => c.id).Order());
        Assert.Equal(Enumerable.Range(0, catalogue.data.Count), catalogue.data.Select(d => d.id));
        Assert.Equal(0, catalogue.data[0].levelUnlock);
        Assert.All(Enum.GetValues<CustomizeCategoryId>().Where(c => c != CustomizeCategoryId.All), c => Assert.Equal(3, catalogue.data.Count(d => d.cateId == c)));
        Assert.Equal("Starry Sky", catalogue.categories.Single(c => c.id == CustomizeCategoryId.StarrySky).GetName(SystemLanguage.English));
        // The picture names are taken from the raw JSON text. The count check catches an item
        // whose name the pattern misses, and each name found must have a preview file on disk.
        var pictures = System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(Path.Combine(GameTestHost.ShippedAssets, "Resources", CustomizeCatalogue.ResourcePath + ".json")), "\"bg\": \"([a-z0-9_]+)\"");
        Assert.Equal(catalogue.data.Count, pictures.Count);
        Assert.All(pictures, m => Assert.True(File.Exists(Path.Combine(GameTestHost.ShippedAssets, "sprites", m.Groups[1].Value + "_preview.png")), m.Groups[1].Value));
    }
}
