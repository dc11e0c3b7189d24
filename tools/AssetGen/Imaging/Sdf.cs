using System.Numerics;

namespace BlockPuzzle.Tools.AssetGen.Imaging;

/// <summary>Signed distance in pixels from a point to a shape's edge: negative inside, positive outside.</summary>
public delegate float Sdf(Vector2 p);

/// <summary>Colour of a shape at a point, given the point's signed distance to the shape.</summary>
public delegate ColorF Paint(Vector2 p, float distance);
