using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace BlockPuzzle.Server.Protocol;

/// <summary>
/// One request's JSON object, read with a size cap. Every key the game sends must be there with its own type;
/// keys the service doesn't know are ignored.
/// </summary>
public sealed class RequestBody
{
    /// <summary>The game's bodies are flat objects; this leaves room for a few nested extra keys.</summary>
    private const int MaxDepth = 8;

    private readonly JsonElement root;

    private RequestBody(JsonElement root) => this.root = root;

    public static async Task<RequestBody> ReadAsync(HttpContext context, int maxBytes)
    {
        var request = context.Request;
        if (!IsJson(request.ContentType))
        {
            throw new ServiceError(StatusCodes.Status415UnsupportedMediaType, "The body must be JSON (Content-Type: application/json).");
        }
        if (request.ContentLength > maxBytes)
        {
            throw TooLarge(maxBytes);
        }
        var buffer = new byte[Math.Min(maxBytes + 1, (int)(request.ContentLength ?? maxBytes + 1))];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                // Chunked or lying about its length: one byte past the cap is enough to refuse it.
                if (length > maxBytes) throw TooLarge(maxBytes);
                Array.Resize(ref buffer, maxBytes + 1);
            }
            var read = await request.Body.ReadAsync(buffer.AsMemory(length), context.RequestAborted);
            if (read == 0) break;
            length += read;
            if (length > maxBytes) throw TooLarge(maxBytes);
        }
        var json = buffer.AsMemory(0, length);
        JsonElement root;
        try
        {
            root = Parse(json, MaxDepth, allowDuplicates: false);
        }
        catch (JsonException)
        {
            throw ServiceError.BadRequest(WhatIsWrong(json));
        }
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw ServiceError.BadRequest("The body must be a JSON object.");
        }
        return new RequestBody(root);
    }

    private static JsonElement Parse(ReadOnlyMemory<byte> json, int maxDepth, bool allowDuplicates)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = maxDepth, AllowDuplicateProperties = allowDuplicates });
        return document.RootElement.Clone();
    }

    /// <summary>
    /// Why a body was refused, found by reading it again more leniently: a key given twice (which of two values
    /// counts would be anybody's guess), objects nested too deep, or text that is not JSON at all.
    /// </summary>
    private static string WhatIsWrong(ReadOnlyMemory<byte> json)
    {
        if (Reads(json, MaxDepth, allowDuplicates: true)) return "The body gives a key more than once.";
        // The body is capped in bytes, so no reading can nest deeper than it is long.
        if (Reads(json, json.Length + 1, allowDuplicates: false)) return $"The body nests objects or lists more than {MaxDepth} deep.";
        if (Reads(json, json.Length + 1, allowDuplicates: true)) return $"The body nests objects or lists more than {MaxDepth} deep and gives a key more than once.";
        return "The body is not valid JSON.";
    }

    private static bool Reads(ReadOnlyMemory<byte> json, int maxDepth, bool allowDuplicates)
    {
        try
        {
            Parse(json, maxDepth, allowDuplicates);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public int Int(string key)
    {
        var value = Get(key);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
        {
            throw ServiceError.BadRequest($"'{key}' must be a whole number.");
        }
        return number;
    }

    /// <summary>A number that must lie in [min, max].</summary>
    public int Int(string key, int min, int max)
    {
        var number = Int(key);
        if (number < min || number > max)
        {
            throw ServiceError.BadRequest(string.Create(CultureInfo.InvariantCulture, $"'{key}' must be from {min} to {max}."));
        }
        return number;
    }

    public string Text(string key)
    {
        var value = Get(key);
        if (value.ValueKind != JsonValueKind.String)
        {
            throw ServiceError.BadRequest($"'{key}' must be a text.");
        }
        try
        {
            return value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // An escaped half of a surrogate pair: JSON allows it, text can't hold it.
            throw ServiceError.BadRequest($"'{key}' is not valid Unicode text.");
        }
    }

    /// <summary>A text of at most <paramref name="maxLength"/> characters.</summary>
    public string Text(string key, int maxLength)
    {
        var text = Text(key);
        if (text.Length > maxLength)
        {
            throw ServiceError.BadRequest($"'{key}' is longer than {maxLength} characters.");
        }
        return text;
    }

    private JsonElement Get(string key) =>
        root.TryGetProperty(key, out var value) ? value : throw ServiceError.BadRequest($"'{key}' is missing.");

    private static bool IsJson(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var media)
        && media.MediaType.Equals("application/json", StringComparison.OrdinalIgnoreCase)
        && (!media.Charset.HasValue || media.Encoding == Encoding.UTF8);

    private static ServiceError TooLarge(int maxBytes) =>
        new(StatusCodes.Status413PayloadTooLarge, $"The body is larger than {maxBytes} bytes.");
}
