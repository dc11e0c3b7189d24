using BlockPuzzle.Game.Scenes.Screens;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Screens;

/// <summary>A popup over the menu: the menu under the popup's dim is drawn once while the popup stays open, not every frame.</summary>
[Collection("screens")]
public class PopupBackdropTests
{
    public static TheoryData<string> Popups => new() { "settings", "customise", "leaderboard" };

    [Theory]
    [MemberData(nameof(Popups))]
    public void The_menu_under_an_open_popup_is_drawn_once_and_shown_in_every_frame(string popup)
    {
        using var run = GameTestHost.Speaking();
        run.Context.Scenes.LoadScene(MainMenuBuilder.Name);
        var record = run.Host.Renderer;
        run.Host.StepSeconds(2f);
        var menu = Pictures(record.Commands);
        Assert.Equal(0, record.BackdropsDrawn);

        var canvas = GlobalCanvasManager.Instance;
        Action open = popup switch
        {
            "settings" => canvas.OpenSetting,
            "customise" => canvas.OpenCustomize,
            _ => canvas.OpenLeaderboard,
        };
        open();
        // Opening: the dim fades in, and the menu under it is drawn afresh as it darkens.
        run.Host.StepSeconds(1f);
        var opened = record.BackdropsDrawn;
        Assert.InRange(opened, 1, 30);

        run.Host.Step(60);
        Assert.Equal(opened, record.BackdropsDrawn);
        // Each frame still shows the menu, from the kept copy that comes first, under the popup drawn afresh.
        var kept = Pictures(record.Commands.Take(record.BackdropCalls));
        Assert.True(kept.Count >= 20, $"{kept.Count} calls kept");
        Assert.Equal(menu.Take(20), kept.Take(20));
        Assert.True(record.Commands.Count > record.BackdropCalls);
    }

    private static List<string> Pictures(IEnumerable<BlockPuzzle.Engine.Headless.RecordingRenderer.DrawCommand> commands) =>
        commands.Select(c => $"{c.Kind} {c.Texture?.width}x{c.Texture?.height} {c.VertexCount} {c.Text}").ToList();
}
