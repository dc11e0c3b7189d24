/*
 * Drives the gallery scene through scripted pointer and keyboard input and checks what its widgets
 * then show. The constructor loads the scene and steps two frames, so each test starts from a
 * fresh host with the page already built.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Headless;
using BlockPuzzle.Game.Scenes.Dev;

namespace BlockPuzzle.Game.Tests.Scenes;

public class GallerySceneTests : IDisposable
{
    private readonly GameTestHost host = new();

    public GallerySceneTests()
    {
        host.Context.Scenes.LoadScene(GalleryScene.Name);
        host.Step(2);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The object must be active and have a Text on itself or below it, otherwise the lookup fails
    /// the test.
    /// </summary>
    private string LabelOf(string objectName) =>
        host.Context.Scenes.FindActiveByName(objectName)!.GetComponentInChildren<Text>()!.text;

    [Fact]
    public void Buttons_and_switches_report_what_was_pressed()
    {
        host.Pointer.ClickAt("Levels");
        Assert.Equal("Levels pressed", LabelOf("Clicks"));

        var pill = host.Context.Scenes.FindActiveByName("Pill")!;
        host.Pointer.Click(ScriptedPointer.ScreenCenter(pill));
        Assert.Equal("Sound: on", LabelOf("Echo"));
        Assert.True(pill.GetComponent<Toggle>()!.isOn);
    }

    [Fact]
    public void The_page_scrolls_down_to_its_long_list_and_stops_at_the_end()
    {
        var content = (RectTransform)host.Context.Scenes.FindActiveByName("Content")!.transform;
        Assert.Equal(0f, content.anchoredPosition.Y, 1);
        for (var i = 0; i < 40; i++) host.Pointer.Scroll(-3f);
        host.Step(120);
        var scrolled = content.anchoredPosition.Y;
        Assert.True(scrolled > 2000f, $"content moved only {scrolled}");

        var view = (RectTransform)content.parent!;
        // The end of the page is where the bottom of the content meets the bottom of the view, so
        // the furthest scroll is the difference of their heights.
        Assert.Equal(content.rect.height - view.rect.height, scrolled, 1);
        Assert.Equal(GalleryRows.RowCount, host.Context.Scenes.FindActiveByName("Rows")!.transform.childCount);
    }

    [Fact]
    public void The_name_field_capitalises_words_and_stops_at_its_limit()
    {
        var box = host.Context.Scenes.FindActiveByName("Name field")!;
        // The field starts below the fold: bring it up first.
        for (var i = 0; i < 8; i++) host.Pointer.Scroll(-2f);
        host.Step(60);
        host.Pointer.Click(ScriptedPointer.ScreenCenter(box));
        void Type(InputState input)
        {
            foreach (var c in "Ada Lovelace the first") input.AddTypedCharacter(c);
        }
        // The handler is attached for exactly one step; left on, it would type the whole text
        // again in every later frame.
        host.DeliveringInput += Type;
        host.Step();
        host.DeliveringInput -= Type;
        // The result is 16 characters long: "the" gains its capital and " first" is cut off.
        Assert.Equal("Ada Lovelace The", box.GetComponent<InputField>()!.text);
    }
}
