namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>Whether the privacy consent dialog applies to this player.</summary>
public enum ConsentDialogState
{
    Unknown = 0,
    Applies = 1,
    DoesNotApply = 2,
}
