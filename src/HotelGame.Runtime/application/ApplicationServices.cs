using System.Diagnostics;
using System.Reflection;

namespace Platform;

/// <summary>
/// What the game asks of the application around it: frame-rate target, vertical sync, running in the
/// background, quitting, opening a web page, network reachability, a device identifier, the version, the time
/// scale and screenshots. The window host reads the settings and requests; headless runs read the quit flag.
/// </summary>
public sealed class ApplicationServices
{
    /// <summary>File in the data directory that keeps the device identifier.</summary>
    public const string DeviceIdFileName = "device-id";

    private const int MaxDeviceIdBytes = 256;

    private readonly FrameClock _clock;
    private readonly Queue<string> _screenshots = new();
    private string? _deviceId;

    internal ApplicationServices(FrameClock clock) => _clock = clock;

    /// <summary>Frames per second the host paces to; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Vertical blanks per frame: 0 (the default) is off.</summary>
    public int VSyncCount { get; set; }

    public bool RunInBackground { get; set; }

    /// <summary>Set by <see cref="Quit"/>; the host ends the run when it sees it.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>Whether the network can be reached; the host knows and sets it, nobody guesses.</summary>
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.NotReachable;

    /// <summary>Where the player's data lives (<see cref="DataDirectory"/>); null until the host sets it.</summary>
    public string? DataPath { get; set; }

    /// <summary>Starts the system's opener; replaced in tests so nothing is launched.</summary>
    public Action<ProcessStartInfo> Launcher { get; set; } = UrlOpener.Launch;

    /// <summary>The game's version from its assembly (without the build's source revision).</summary>
    public string Version => BuildVersion;

    /// <summary>The version the program was built as, readable before any runtime exists (--version).</summary>
    public static string BuildVersion
    {
        get
        {
            var info = typeof(ApplicationServices).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
            if (string.IsNullOrEmpty(info)) return typeof(ApplicationServices).Assembly.GetName().Version?.ToString() ?? "0";
            var plus = info.IndexOf('+');
            return plus < 0 ? info : info[..plus];
        }
    }

    /// <summary>Game time per real time (forwarded to the clock); 0 pauses.</summary>
    public float TimeScale
    {
        get => _clock.TimeScale;
        set => _clock.TimeScale = value;
    }

    /// <summary>
    /// An identifier made once for this installation and kept in the data directory beside the store, so wiping
    /// the saved game does not change it. Without a data directory it lasts for this run only.
    /// </summary>
    public string DeviceUniqueIdentifier => _deviceId ??= LoadOrCreateDeviceId();

    public void Quit() => QuitRequested = true;

    /// <summary>Opens an http or https address in the system's browser; anything else is refused and logged.</summary>
    public bool OpenURL(string url)
    {
        var address = UrlOpener.Validate(url);
        if (address == null)
        {
            RuntimeLog.Warning($"Refused to open \"{url}\": only http and https addresses are opened");
            return false;
        }
        try
        {
            Launcher(UrlOpener.StartInfo(address));
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            RuntimeLog.Warning(UrlOpener.CouldNotOpen(address, e));
            return false;
        }
    }

    /// <summary>Asks the window for a screenshot saved to <paramref name="path"/> after the current frame.</summary>
    public void RequestScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        _screenshots.Enqueue(Path.GetFullPath(path));
    }

    /// <summary>The next screenshot the game asked for, for the window to take.</summary>
    public bool TryTakeScreenshotRequest(out string path) => _screenshots.TryDequeue(out path!);

    private string LoadOrCreateDeviceId()
    {
        if (DataPath == null) return NewId();
        var file = Path.Combine(DataPath, DeviceIdFileName);
        try
        {
            if (ScratchEntry.File(file) && StoredDeviceId(file) is { } stored) return stored;
            var id = NewId();
            var temp = file + ".tmp";
            ScratchEntry.File(temp);
            File.WriteAllText(temp, id);
            File.Move(temp, file, overwrite: true);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var line = $"Could not keep the device identifier in {file}: {OneLine.Of(e.Message)}";
            if (FullDisk.Is(e)) FullDisk.Tell(line);
            else RuntimeLog.Warning(line);
            return NewId();
        }
    }

    /// <summary>The identifier kept in <paramref name="file"/>, or null (warned) when there is none to read.</summary>
    public static string? StoredDeviceId(string file)
    {
        if (!File.Exists(file) || Directory.Exists(file)) return null;
        // Far too long to be one is as unreadable as a garbled one: replaced, not refused on every start.
        if (new FileInfo(file).Length > MaxDeviceIdBytes)
        {
            RuntimeLog.Warning($"The device identifier in {file} is far longer than one; a new one is made");
            return null;
        }
        var bytes = RegularFile.ReadBytes(file, MaxDeviceIdBytes, "a device identifier", out var length);
        var stored = System.Text.Encoding.UTF8.GetString(bytes, 0, length).Trim();
        if (stored.Length == 32 && Guid.TryParseExact(stored, "N", out _)) return stored;
        RuntimeLog.Warning($"The device identifier in {file} is unreadable; a new one is made");
        return null;
    }

    private static string NewId() => Guid.NewGuid().ToString("N");
}
