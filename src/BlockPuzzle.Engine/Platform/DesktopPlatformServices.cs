using System.Reflection;
using System.Text;

namespace BlockPuzzle.Engine.Platform;

/// <summary>The platform services of a desktop machine, with every outside dependency passed in.</summary>
public sealed class DesktopPlatformServices : IPlatformServices, IThreadPoolWorkItem
{
    internal const string DeviceIdFileName = "device_id";

    private readonly IFileSystem fileSystem;
    private readonly EngineLog log;
    private readonly UrlOpener urlOpener;
    private string? deviceId;

    // The machine's last answer about its networks: -1 before the first, then 0 or 1. Asking reads the
    // system's interface list (files and allocations), so after the first answer it is asked on a worker
    // thread, one question at a time, and the frame reads the last answer.
    private int networkUp = -1;
    private int asking;

    /// <param name="dataFolder">Where the device identifier file is kept.</param>
    /// <param name="applicationVersion">The version text to report.</param>
    /// <param name="systemLanguage">The machine's language, found once at start-up.</param>
    /// <param name="system">Which opener program hands web addresses to the browser.</param>
    /// <param name="launcher">Starts the system's opener for web pages.</param>
    /// <param name="fileSystem">The files it reads and writes.</param>
    /// <param name="log">Where problems are written.</param>
    public DesktopPlatformServices(
        string dataFolder,
        string applicationVersion,
        SystemLanguage systemLanguage,
        HostOperatingSystem system,
        IProcessLauncher launcher,
        IFileSystem fileSystem,
        EngineLog log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        DataFolder = dataFolder;
        ApplicationVersion = applicationVersion ?? throw new ArgumentNullException(nameof(applicationVersion));
        SystemLanguage = systemLanguage;
        this.fileSystem = fileSystem ?? throw new ArgumentNullException(nameof(fileSystem));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        urlOpener = new UrlOpener(system, launcher, log);
    }

    /// <summary>The services of this machine: its language, its opener program and the version of <paramref name="versionSource"/>.</summary>
    public static DesktopPlatformServices ForThisMachine(string dataFolder, Assembly versionSource, EngineLog log) =>
        new(dataFolder, Platform.ApplicationVersion.Of(versionSource), SystemLanguageDetector.Detect(),
            HostPlatform.CurrentOperatingSystem, new SystemProcessLauncher(), new PhysicalFileSystem(), log);

    /// <inheritdoc/>
    public string DataFolder { get; }

    /// <inheritdoc/>
    public string ApplicationVersion { get; }

    /// <inheritdoc/>
    public SystemLanguage SystemLanguage { get; }

    /// <summary>Read from the data folder on first use, or made and stored there when missing or damaged.</summary>
    public string DeviceUniqueIdentifier => deviceId ??= LoadOrCreateDeviceId();

    /// <inheritdoc/>
    public bool OpenUrl(string url) => urlOpener.Open(url);

    /// <summary>
    /// True while any network interface other than the loopback one is up; the game's own service is not
    /// asked. The first read asks the machine at once; later reads give the answer of the question before
    /// and ask again in the background, so the answer a caller sees is at most one of its reads old.
    /// </summary>
    public bool InternetReachable
    {
        get
        {
            var known = Volatile.Read(ref networkUp);
            if (known < 0)
            {
                known = AskMachine() ? 1 : 0;
                Volatile.Write(ref networkUp, known);
                return known == 1;
            }
            if (Interlocked.CompareExchange(ref asking, 1, 0) == 0) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            return known == 1;
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        Volatile.Write(ref networkUp, AskMachine() ? 1 : 0);
        Volatile.Write(ref asking, 0);
    }

    private static bool AskMachine()
    {
        try { return System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable(); }
        catch (System.Net.NetworkInformation.NetworkInformationException) { return true; }
    }

    private string LoadOrCreateDeviceId()
    {
        var path = Path.Combine(DataFolder, DeviceIdFileName);
        try
        {
            if (fileSystem.FileExists(path))
            {
                var text = Encoding.UTF8.GetString(fileSystem.ReadAllBytes(path)).Trim();
                if (Guid.TryParse(text, out var stored)) return stored.ToString("D");
                log.Warning($"The device identifier in '{path}' is damaged; a new one is made.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The stored one may be fine and only locked for now: use a new one for this run, keep the file.
            log.Warning($"The device identifier in '{path}' cannot be read ({e.Message}); this run uses a new one.");
            return Guid.NewGuid().ToString("D");
        }

        var made = Guid.NewGuid().ToString("D");
        try
        {
            AtomicFile.Write(fileSystem, path, Encoding.UTF8.GetBytes(made));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Error($"The device identifier cannot be stored in '{path}' ({e.Message}); the next run will make another.");
        }
        return made;
    }
}
