namespace Orv.Analytic.RemoteConfig;

/// <summary>A remote value that does not convert to its type.</summary>
public sealed class RemoteValueException(string message, Exception inner) : Exception(message, inner);
