namespace Platform;

/// <summary>Where the game keeps what must survive: the preference store, the log file, the device identifier.</summary>
public static class DataDirectory
{
    /// <summary>Folder name under the user's data directory.</summary>
    public const string AppFolderName = "HotelGame";

    /// <summary>File name of the preference store inside the data directory.</summary>
    public const string PreferencesFileName = "preferences.db";

    /// <summary>File name of the log inside the data directory.</summary>
    public const string LogFileName = "hotelgame.log";

    /// <summary>
    /// The directory given by <c>--data-dir</c> when <paramref name="overridePath"/> is set, else the default:
    /// <c>$XDG_DATA_HOME/HotelGame</c> or <c>~/.local/share/HotelGame</c> on Linux, the local application data
    /// folder elsewhere. The directory is created when missing; the result is an absolute path.
    /// </summary>
    public static string Resolve(string? overridePath = null)
    {
        var path = string.IsNullOrWhiteSpace(overridePath) ? DefaultPath() : overridePath;
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>The default data directory for this user, without creating it.</summary>
    public static string DefaultPath()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // The XDG rules say a relative value is to be ignored.
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", AppFolderName);
        }
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(local, AppFolderName);
    }
}
