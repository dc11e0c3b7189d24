using BlockPuzzle.Desktop;
using BlockPuzzle.Engine;

namespace BlockPuzzle.Smoke.Tests;

/// <summary>The data folder's online.json: what it names is used only when it is what it must be, and the log says why not.</summary>
public sealed class OnlineSettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("blockpuzzle-online").FullName;

    public static TheoryData<string, string?, string?, string?> Files => new()
    {
        { """{"server":"https://play.example.org/api/","signInClientId":"game-7"}""", "https://play.example.org/api/", "game-7", null },
        { """{"server":"https://player:hunter2@play.example.org/"}""", null, null, "'server' must not hold a user name or password" },
        { """{"server":"https://play.example.org/?from=mail"}""", null, null, "'server' must not have a query or a fragment" },
        { """{"server":"http://play.example.org/"}""", null, null, "'server' must be an https address" },
        { """{"signInAuthority":"ftp://id.example.org/"}""", null, null, "'signInAuthority' must be an https address" },
        { """{"signInClientId":"game\u0007\n7"}""", null, null, "'signInClientId' holds control characters" },
        { "{\"server\":\"https://play.example.org/\0", null, null, "could not be read" },
        { "", null, null, "could not be read" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void What_the_file_names_is_used_or_refused_with_the_reason(string file, string? server, string? clientId, string? warning)
    {
        File.WriteAllText(Path.Combine(folder, OnlineSettingsFile.FileName), file);
        var log = new LogLines();
        var context = new EngineContext();
        context.Log.AddSink(log);

        var (address, signIn) = OnlineSettingsFile.Read(context, folder, null);

        Assert.Equal(server, address?.ToString());
        if (clientId is not null) Assert.Equal(clientId, signIn.ClientId);
        else Assert.Equal(new Login.OnlineSettings().ClientId, signIn.ClientId);
        if (warning is null) Assert.Empty(log.Lines);
        else Assert.Contains(log.Lines, line => line.Contains(warning, StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, line => line.Contains("hunter2", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_in_its_place_is_passed_over_and_the_command_line_still_counts()
    {
        Directory.CreateDirectory(Path.Combine(folder, OnlineSettingsFile.FileName, "inside"));
        var context = new EngineContext();

        var (address, _) = OnlineSettingsFile.Read(context, folder, new Uri("https://cli.example.org/"));

        Assert.Equal("https://cli.example.org/", address?.ToString());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
