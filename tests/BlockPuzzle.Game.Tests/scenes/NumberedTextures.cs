using BlockPuzzle.Engine;

namespace BlockPuzzle.Game.Tests.Scenes;

/// <summary>Hands out textures with native ids and the picture's name, as a window would, without one.</summary>
internal sealed class NumberedTextures : IAssetLoader
{
    private int next;
    public Texture? LoadTexture(string path) => new(Path.GetFileNameWithoutExtension(path), 128, 128, ++next);
    public FontAsset? LoadFont(string path, int bakedSize, IReadOnlyCollection<int> codepoints) => null;
}
