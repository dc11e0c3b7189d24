/*
 * Writes an answer object to the response as JSON, with status and content type set before the
 * body starts.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace BlockPuzzle.Server.Protocol;

/// <summary>Answers as compact JSON, keys as the records declare them.</summary>
public static class ServiceJson
{
    /// <summary>
    /// The General defaults apply no naming policy, whereas the Web ones would camel-case the keys.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.General);

    public static Task WriteAsync(HttpContext context, int status, object answer)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        return JsonSerializer.SerializeAsync(context.Response.Body, answer, answer.GetType(), Options, context.RequestAborted);
    }
}
