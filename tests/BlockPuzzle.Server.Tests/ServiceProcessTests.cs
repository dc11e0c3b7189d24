/*
 * Runs the built service as a child process through ServiceProcess and judges it from outside, by
 * its exit code, its HTTP answers and its captured output. One test gives it listening addresses
 * it must refuse; the other starts it on loopback, calls it, stops it and then searches the
 * output. Port 0 lets the system pick a free port, so the address has to be read back from the
 * output.
 */
using System.Net;

namespace BlockPuzzle.Server.Tests;

/// <summary>The built program started from another folder, as an operator would: where it may listen, what it logs.</summary>
public sealed class ServiceProcessTests
{
    /// <summary>
    /// Each row holds a label for the failure message, the arguments, and an endpoint to pass
    /// through the environment, or null. The last row checks that a loopback endpoint does not
    /// excuse an outside one beside it.
    /// </summary>
    public static TheoryData<string, string[], string?> Outside => new()
    {
        { "--urls on every address", ["--urls", "http://0.0.0.0:0"], null },
        { "a Kestrel endpoint on the command line", ["--Kestrel:Endpoints:A:Url=http://0.0.0.0:0"], null },
        { "a Kestrel endpoint in the environment", [], "http://[::]:0" },
        { "a loopback and an outside endpoint", ["--Kestrel:Endpoints:A:Url=http://127.0.0.1:0", "--Kestrel:Endpoints:B:Url=http://0.0.0.0:0"], null },
    };

    [Theory, MemberData(nameof(Outside))]
    public async Task With_the_development_provider_on_it_refuses_to_listen_beyond_this_machine(string how, string[] args, string? endpoint)
    {
        await using var service = ServiceProcess.Start(["--DevSignIn:Enabled=true", .. args],
            endpoint is null ? null : new Dictionary<string, string> { ["Kestrel__Endpoints__A__Url"] = endpoint });

        // Waits at most a minute, so a service that goes on to listen fails the test by timeout.
        var code = await service.ExitCodeAsync();

        Assert.True(code == 1, $"{how}: exit code {code}\n{service.Output}");
        Assert.Contains("DevSignIn is for this machine only", service.Output);
        Assert.DoesNotContain("Unhandled exception", service.Output);
        Assert.DoesNotContain("   at ", service.Output);
    }

    [Fact]
    public async Task Started_from_another_folder_it_reads_its_own_settings_and_logs_no_request()
    {
        await using var service = ServiceProcess.Start(["--DevSignIn:Enabled=true", "--Kestrel:Endpoints:A:Url=http://127.0.0.1:0"]);
        var address = await service.ListeningAsync();
        using (var http = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false }) { BaseAddress = address })
        {
            var page = await http.GetAsync("dev-signin/authorize?client_id=blockpuzzle-desktop&redirect_uri=http%3A%2F%2F127.0.0.1%3A7890%2Fback" +
                "&response_type=code&scope=openid&state=state-q7Jx&nonce=nonce-Zr4w&code_challenge=challenge-Lm9vKp2sXc8dTq3wYe5rNb6uHa1gFj0iOz7kWl4tVy&code_challenge_method=S256");
            Assert.Equal(HttpStatusCode.OK, page.StatusCode);
            // What probes and stray clients send: each answered, none of them a line in the log.
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync("")).StatusCode);
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync("wp-login.php?user=probe-Hh3k")).StatusCode);
        }

        // Stopping comes before reading the log: it waits until the last output is in, so a late
        // line can't be missed.
        Assert.Equal(0, await service.StopAsync());

        var log = service.Output;
        foreach (var value in new[] { "state-q7Jx", "nonce-Zr4w", "challenge-Lm9vKp2", "probe-Hh3k", "Request starting", "Request finished", "wp-login" })
        {
            Assert.DoesNotContain(value, log);
        }
        Assert.Contains("Content root path: " + AppContext.BaseDirectory, log);
        // The service's own lines still come.
        Assert.Contains("schema at step", log);
    }
}
