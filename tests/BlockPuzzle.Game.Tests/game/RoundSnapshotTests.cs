/*
 * Writes a board, a tray text and a score into an XML template, reads them back, and checks how
 * both directions answer unusable input. Write gives null when the template lacks a needed
 * element. Read gives null for text it rejects as a whole, but falls back to defaults when only
 * the board or the score is unusable.
 */
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay;

public class RoundSnapshotTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_board_is_written_row_by_row_with_the_tray_and_the_score()
    {
        // Without a picture the board is 100 squares, and those left alone are written as -1.
        // Index 19 is row 1, column 9, hence the last value of the second row.
        var grid = host.Board();
        grid[0].blockID = 3;
        grid[19].blockID = 1;

        var text = RoundSnapshot.Write(RoundSnapshot.DefaultTemplate, grid, 10, "12,-1,7", 0);
        var read = RoundSnapshot.Read(text)!;

        Assert.Equal(10, read.rows.Count);
        Assert.Equal("3,-1,-1,-1,-1,-1,-1,-1,-1,-1", read.rows[0]);
        Assert.Equal("-1,-1,-1,-1,-1,-1,-1,-1,-1,1", read.rows[1]);
        Assert.All(read.rows.Skip(2), row => Assert.Equal(string.Join(",", Enumerable.Repeat(-1, 10)), row));
        Assert.Equal("12,-1,7", read.shapeInfo);
        Assert.Equal(0, read.score);
        Assert.Contains("<Score>0</Score>", text);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("<Board><ShapeInfo/></Board>")]
    [InlineData("<not xml")]
    public void A_template_without_the_three_elements_writes_nothing(string? template)
    {
        Assert.Null(RoundSnapshot.Write(template, host.Board(), 10, "-1,-1,-1", 5));
    }

    [Theory]
    [InlineData("<R><ShapeInfo>1,2,3</ShapeInfo><Score>40</Score></R>", 0, "1,2,3", 40)]
    [InlineData("<R><BlockData><Row>a</Row><Row>b</Row></BlockData><ShapeInfo/><Score>x</Score></R>", 2, "", 0)]
    public void Reading_tolerates_a_missing_board_and_a_bad_score(string text, int rows, string shapes, int score)
    {
        var read = RoundSnapshot.Read(text)!;
        Assert.Equal((rows, shapes, score), (read.rows.Count, read.shapeInfo, read.score));
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain text")]
    [InlineData("<!DOCTYPE r [<!ENTITY e SYSTEM \"file:///etc/passwd\">]><r>&e;</r>")]
    public void Text_that_is_no_safe_document_reads_as_none(string text)
    {
        // The document type declaration makes Read refuse the whole text, rather than return a
        // snapshot without the entity.
        Assert.Null(RoundSnapshot.Read(text));
    }
}
