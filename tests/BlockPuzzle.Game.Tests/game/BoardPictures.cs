using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay;

/// <summary>Boards and shapes drawn from pictures on a game run: 'X' filled, '.' free.</summary>
internal static class BoardPictures
{
    public const int Size = 10;

    extension(GameTestHost run)
    {
        /// <summary>A 10 x 10 board of squares drawn from a picture.</summary>
        public List<Block> Board(params string[] picture)
        {
            var context = run.Context;
            var grid = new List<Block>(Size * Size);
            for (var i = 0; i < Size * Size; i++)
            {
                var square = new GameObject(context, $"square {i}").AddComponent<Block>();
                square.rowID = i / Size;
                square.columnID = i % Size;
                var row = square.rowID < picture.Length ? picture[square.rowID] : "";
                square.isFilled = square.columnID < row.Length && row[square.columnID] == 'X';
                grid.Add(square);
            }
            return grid;
        }

        /// <summary>The blocks of a shape from a picture, row by row, as the templates list them.</summary>
        public List<ShapeBlock> Shape(params string[] picture)
        {
            var context = run.Context;
            var blocks = new List<ShapeBlock>();
            for (var r = 0; r < picture.Length; r++)
                for (var c = 0; c < picture[r].Length; c++)
                    if (picture[r][c] == 'X')
                        blocks.Add(new ShapeBlock(new GameObject(context, $"Block-{r}-{c}").transform, r, c));
            return blocks;
        }
    }
}
