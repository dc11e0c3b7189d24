/*
 * Checks that UrlOpener passes only absolute https addresses to the system's opener, and reports
 * refusals and failed starts by returning false and logging a warning. ScriptedLauncher stands in
 * for the real launcher, so no browser starts: it records each program with its arguments, or
 * throws the exception a test has set.
 */
using System.ComponentModel;
using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Engine.Tests.Platform;

public class UrlOpenerTests
{
    private sealed class ScriptedLauncher : IProcessLauncher
    {
        public List<(string Program, string[] Arguments)> Started { get; } = new();
        public Exception? Failure { get; set; }

        public void Start(string program, IReadOnlyList<string> arguments)
        {
            // Throws before recording, so Started lists only starts that succeeded.
            if (Failure is not null) throw Failure;
            Started.Add((program, arguments.ToArray()));
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("http://example.com/page")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("relative/page.html")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript://example.com/%0Aalert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("https://")]
    [InlineData("https:///path-without-host")]
    [InlineData("--help")]
    [InlineData("example.com")]
    public void Anything_but_an_absolute_https_address_is_refused_without_starting_a_program(string? address)
    {
        var launcher = new ScriptedLauncher();
        var (log, sink) = RecordingLogSink.NewLog();

        Assert.False(new UrlOpener(HostOperatingSystem.Linux, launcher, log).Open(address));

        Assert.Empty(launcher.Started);
        Assert.Single(sink.At(LogLevel.Warning));
    }

    [Theory]
    [InlineData(HostOperatingSystem.Linux, "xdg-open")]
    [InlineData(HostOperatingSystem.Other, "xdg-open")]
    [InlineData(HostOperatingSystem.MacOS, "/usr/bin/open")]
    [InlineData(HostOperatingSystem.Windows, "rundll32.exe")]
    public void An_https_address_goes_to_the_systems_opener_as_one_escaped_argument(HostOperatingSystem system, string program)
    {
        var launcher = new ScriptedLauncher();

        // The address has outer spaces, capitals in scheme and host, inner spaces and quotes. The
        // expected result trims and lowercases the first two and percent-encodes the rest, so "rm
        // -rf ~" stays part of one argument.
        Assert.True(new UrlOpener(system, launcher, new EngineLog()).Open(" HTTPS://Example.com/a page?x=1&y=\"2\";rm -rf ~ "));

        var (started, arguments) = Assert.Single(launcher.Started);
        // Compares only the end, so a full path to the opener also passes.
        Assert.EndsWith(program, started);
        Assert.Equal("https://example.com/a%20page?x=1&y=%222%22;rm%20-rf%20~", arguments[^1]);
        // Windows needs the handler's name as a first argument, with the address second; elsewhere
        // the address is the sole argument.
        if (system == HostOperatingSystem.Windows) Assert.Equal(["url.dll,FileProtocolHandler", arguments[^1]], arguments);
        else Assert.Single(arguments);
    }

    [Fact]
    public void A_launcher_that_cannot_start_reports_false_and_a_warning()
    {
        var launcher = new ScriptedLauncher { Failure = new Win32Exception(2, "No such file or directory") };
        var (log, sink) = RecordingLogSink.NewLog();

        Assert.False(new UrlOpener(HostOperatingSystem.Linux, launcher, log).Open("https://example.com"));
        Assert.Contains(sink.At(LogLevel.Warning), line => line.Contains("xdg-open"));
    }
}
