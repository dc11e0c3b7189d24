using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Project.Game;

/// <summary>
/// The saved round as XML: one "Row" of colour ids per board row under "BlockData", the tray's
/// shape ids in "ShapeInfo" and the score in "Score". Reading never resolves external entities.
/// </summary>
public static class RoundSnapshot
{
    public const string DefaultTemplate = "<Board><BlockData></BlockData><ShapeInfo></ShapeInfo><Score></Score></Board>";

    /// <summary>The snapshot text, or null when the template is not a document with the three elements.</summary>
    public static string? Write(string? template, List<Block> grid, int columnCount, string shapeInfo, int score)
    {
        var document = ParseDocument(template);
        var root = document?.Root;
        var blockData = root?.Element("BlockData");
        var shapes = root?.Element("ShapeInfo");
        var scoreElement = root?.Element("Score");
        if (document is null || blockData is null || shapes is null || scoreElement is null) return null;

        var rowCount = columnCount <= 0 ? 0 : grid.Count / columnCount;
        var ids = new string[columnCount];
        for (var r = 0; r < rowCount; r++)
        {
            for (var c = 0; c < columnCount; c++)
                ids[c] = grid[r * columnCount + c].blockID.ToString(CultureInfo.InvariantCulture);
            blockData.Add(new XElement("Row", string.Join(",", ids)));
        }
        shapes.Value = shapeInfo;
        scoreElement.Value = score.ToString(CultureInfo.InvariantCulture);
        return document.ToString(SaveOptions.DisableFormatting);
    }

    public static ParsedResource? Read(string? text)
    {
        var root = ParseDocument(text)?.Root;
        if (root is null) return null;
        var parsed = new ParsedResource();
        var blockData = root.Element("BlockData");
        if (blockData is not null)
            foreach (var row in blockData.Elements("Row")) parsed.rows.Add(row.Value);
        parsed.shapeInfo = root.Element("ShapeInfo")?.Value ?? "";
        parsed.score = int.TryParse(root.Element("Score")?.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score) ? score : 0;
        return parsed;
    }

    private static XDocument? ParseDocument(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            return XDocument.Load(reader);
        }
        catch (XmlException)
        {
            return null;
        }
    }
}
