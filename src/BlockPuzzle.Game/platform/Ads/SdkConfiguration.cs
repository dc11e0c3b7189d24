namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>What the mediation service reports once it has started.</summary>
public sealed record SdkConfiguration(ConsentDialogState ConsentDialogState);
