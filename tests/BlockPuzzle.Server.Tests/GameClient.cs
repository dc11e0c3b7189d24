/*
 * Sends JSON requests to a running service through one HttpClient and returns each status and body
 * as an Answer. Error statuses do not throw, so tests can assert on refusals as well as successes.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace BlockPuzzle.Server.Tests;

public sealed record Answer(int Status, string Body)
{
    /// <summary>
    /// The body is parsed again on each access, and one that is not JSON throws here, so check
    /// Status first where an empty answer is possible.
    /// </summary>
    public JsonElement Json => JsonDocument.Parse(Body).RootElement;

    public int Success => Json.GetProperty("success").GetInt32();

    /// <summary>The answer's keys in the order they came.</summary>
    public static IEnumerable<string> Keys(JsonElement element) => element.EnumerateObject().Select(p => p.Name);
}

/// <summary>Sends requests as the game does: the body's exact bytes, GET with a body, the bare token as Authorization.</summary>
public sealed class GameClient(Uri baseAddress) : IDisposable
{
    private readonly HttpClient http = new() { BaseAddress = baseAddress };

    public Uri BaseAddress => baseAddress;

    public async Task<Answer> SendAsync(string method, string path, string body, string? token = null)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), path);
        if (token is not null) request.Headers.TryAddWithoutValidation("Authorization", token);
        // ByteArrayContent sets no content type of its own, so the header below goes out as plain
        // application/json, without the charset StringContent would add.
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        request.Content = content;
        using var response = await http.SendAsync(request);
        return new Answer((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public Task<Answer> ProfileAsync(string token, string device = "dev-1") =>
        SendAsync("GET", "users/getProfile", $$"""{"device_id":"{{device}}"}""", token);

    public void Dispose() => http.Dispose();
}
