using System.Collections;

namespace Project.Game;

/// <summary>
/// Slices a readable picture into <see cref="column"/> × <see cref="row"/> equal tiles and makes
/// one sprite of each, top-left first, spreading the work over three frames a tile.
/// <see cref="isCutDone"/> is raised when the list reaches exactly 100 sprites.
/// </summary>
public class CutImage : Singleton<CutImage>
{
    public const int FullSet = 100;

    public List<Sprite> listCutImage = new();
    public Image? imageTemplate;
    public GridLayoutGroup? container;
    public int width;
    public int height;
    public int column;
    public int row;
    public ReadableTexture? texture;
    public ReadableTexture? destTex;
    public int cutWidth;
    public int cutHeight;
    public bool isCutDone;

    // Creation does nothing here: the slicer does not register itself as the single instance.
    protected override void Awake() { }

    /// <summary>The slicing routine for the engine to run; nothing happens until it is run.</summary>
    public IEnumerator CutSprite()
    {
        if (!CanCut(out var problem))
        {
            Context.Log.Error($"CutImage on '{name}': {problem}");
            yield break;
        }
        cutWidth = width / column;
        cutHeight = height / row;
        // Texture rows count from the bottom, so the picture's top strip comes first.
        for (var i = row - 1; i >= 0; i--)
        {
            for (var j = 0; j < column; j++)
            {
                var block = texture!.GetPixels(j * cutWidth, i * cutHeight, cutWidth, cutHeight);
                yield return block;
                destTex = new ReadableTexture($"{texture.texture.name} tile {j},{i}", cutWidth, cutHeight);
                destTex.SetPixels(block);
                destTex.Apply();
                yield return destTex;
                var sprite = new Sprite(destTex.texture, new Rect(0, 0, cutWidth, cutHeight));
                yield return sprite;
                listCutImage.Add(sprite);
                if (listCutImage.Count == FullSet) isCutDone = true;
            }
        }
    }

    // An authored set-up the slicer cannot cut is reported, rather than dividing by zero mid-run.
    private bool CanCut(out string problem)
    {
        problem = texture is null ? "no texture"
            : column <= 0 || row <= 0 ? $"a grid of {column} x {row}"
            : width < column || height < row ? $"an area of {width} x {height} is smaller than a grid of {column} x {row}"
            : width > texture.width || height > texture.height ? $"an area of {width} x {height} is larger than the {texture.width} x {texture.height} texture"
            : "";
        return problem.Length == 0;
    }
}
