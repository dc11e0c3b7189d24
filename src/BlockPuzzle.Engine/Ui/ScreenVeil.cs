namespace BlockPuzzle.Engine;

/// <summary>
/// Marks the graphic on its object as a veil over the whole screen, such as a popup's dim. While
/// it is shown over the whole screen, a backend that can keep a picture (<see cref="IKeepsBackdrop"/>)
/// draws everything up to and including the veil once, keeps it, and draws the kept picture in
/// the frames after. The kept picture is a still one: what lies under the veil is not drawn again
/// while the veil stays as it is, even where something there animates, until the veil itself
/// changes (its fade in, its size, another veil over it) or goes; for a second after each of the
/// player's presses, keys and scrolls it is drawn afresh every frame, so what the player changes
/// under a popup shows at once. When more than one veil is
/// shown, the one drawn last keeps everything beneath it, the others included.
/// </summary>
public sealed class ScreenVeil : Behaviour
{
    /// <inheritdoc/>
    protected override void OnEnable() => Context.Canvases.AddVeil(this);

    /// <inheritdoc/>
    protected override void OnDisable() => Context.Canvases.RemoveVeil(this);
}
