/*
 * Checks two small components on a bare test host: after one step GameInfo gives out the first of
 * its two review addresses through a static property, and SpriteAtlasReading has put the named
 * atlas sprite on its image, or none. Both tests set the values first and step afterwards, because
 * the results are read after that frame.
 */
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay;

public class SmallRecordTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Game_info_uses_the_first_store_review_address_on_every_platform()
    {
        var info = new GameObject(host.Context, "Info").AddComponent<GameInfo>();
        info.SetReviewAddresses("https://store.example/review", "https://other.example/review");
        host.Step();
        Assert.Equal("https://store.example/review", GameInfo.ReviewURL);
    }

    [Theory]
    [InlineData("gem", true, "gem")]
    [InlineData("missing", true, null)]
    [InlineData("gem", false, null)]
    public void Atlas_reading_shows_the_named_sprite_or_none(string name, bool withImage, string? shown)
    {
        var texture = new Texture("atlas", 64, 64);
        var atlas = new SpriteAtlas("items", [new Sprite(texture, new Rect(0, 0, 32, 32), name: "gem")]);
        var go = new GameObject(host.Context, "Picture", ui: true);
        var image = go.AddComponent<Image>();
        var reading = go.AddComponent<SpriteAtlasReading>();
        reading.spriteAtlas = atlas;
        reading.spriteName = name;
        // With no image assigned the step must still pass, and the Image beside it keeps no
        // sprite.
        reading.image = withImage ? image : null;
        host.Step();
        Assert.Equal(shown, image.sprite?.name);
    }
}
