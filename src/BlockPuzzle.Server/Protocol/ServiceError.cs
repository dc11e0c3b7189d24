using Microsoft.AspNetCore.Http;

namespace BlockPuzzle.Server.Protocol;

/// <summary>A refused request: the status and the <see cref="ResBase"/> the client gets. Nothing was stored.</summary>
public sealed class ServiceError(int status, string message, int success = ServiceError.Failed) : Exception(message)
{
    public const int Ok = 1;
    public const int Failed = 0;
    /// <summary>The game's code for "this account is signed in on another device".</summary>
    public const int OtherDevice = -1;

    public int Status { get; } = status;
    public int Success { get; } = success;

    public static ServiceError BadRequest(string message) => new(StatusCodes.Status400BadRequest, message);
    public static ServiceError Unauthorized(string message) => new(StatusCodes.Status401Unauthorized, message);
    public static ServiceError NotFound(string message) => new(StatusCodes.Status404NotFound, message);
}
