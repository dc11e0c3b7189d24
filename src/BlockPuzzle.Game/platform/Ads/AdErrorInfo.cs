namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>The error of a failed load or display.</summary>
public sealed record AdErrorInfo(AdErrorCode Code, string Message);
