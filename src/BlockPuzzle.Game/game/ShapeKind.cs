namespace Project.Game;

/// <summary>
/// A shape kind with its rotation cycle: each orientation turns a quarter clockwise into the next,
/// and the last turns back into the first.
/// </summary>
public sealed class ShapeKind
{
    public ShapeKind(ShapeTypeId typeId, IReadOnlyList<ShapeTemplate> orientations)
    {
        TypeId = typeId;
        Orientations = orientations;
    }

    public ShapeTypeId TypeId { get; }

    /// <summary>The kind's templates in rotation order.</summary>
    public IReadOnlyList<ShapeTemplate> Orientations { get; }

    /// <summary>Blocks in every orientation of the kind.</summary>
    public int BlockCount => Orientations[0].Blocks.Count;

    /// <summary>Only one orientation: rotating gives the same shape back.</summary>
    public bool IsRotationInvariant => Orientations.Count == 1;

    /// <summary>The orientation a rotation turns the given template into, wrapping to the first.</summary>
    public ShapeTemplate Next(ShapeTemplate template)
    {
        for (var i = 0; i < Orientations.Count; i++)
        {
            if (Orientations[i].ShapeID == template.ShapeID)
                return Orientations[(i + 1) % Orientations.Count];
        }
        throw new ArgumentException($"{template} is not an orientation of {TypeId}", nameof(template));
    }
}
