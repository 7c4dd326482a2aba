using System.Globalization;
using System.Text;

namespace Platform.Services;

/// <summary>
/// Crash reports: once <see cref="ReportUncaughtExceptionsAsFatal"/> is set, every uncaught exception the hosts
/// hand over becomes a report file in "crash-reports" of the data folder, and a flag file there tells the next start
/// that the run before it crashed. Without a data folder nothing is written.
/// </summary>
public sealed class CrashReporting
{
    public const string FolderName = "crash-reports";
    public const string FlagFileName = "last-run-crashed";

    private readonly Func<string?> _dataPath;
    private readonly Func<DateTimeOffset> _now;

    public CrashReporting(Func<string?> dataPath, Func<DateTimeOffset>? now = null)
    {
        _dataPath = dataPath;
        _now = now ?? (() => DateTimeOffset.Now);
    }

    public bool ReportUncaughtExceptionsAsFatal { get; set; }

    /// <summary>
    /// Keeps a file of the host's beside a fatal report (the run's recording): given the report's path, it returns
    /// where the file now is, which the report names; null when there is none.
    /// </summary>
    public Func<string, string?>? KeepBeside { get; set; }

    /// <summary>The report written for the last uncaught exception, if any.</summary>
    public string? LastReport { get; private set; }

    /// <summary>An exception nothing caught: reported as fatal when reporting is on; returns the report's path.</summary>
    public string? Uncaught(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        return ReportUncaughtExceptionsAsFatal ? Report(exception, fatal: true) : null;
    }

    /// <summary>Writes a report now; null when there is no data folder or the report could not be written.</summary>
    public string? Report(Exception exception, bool fatal)
    {
        var dataPath = _dataPath();
        if (dataPath == null) return null;
        var now = _now();
        try
        {
            var folder = Path.Combine(dataPath, FolderName);
            if (!ScratchEntry.Folder(folder)) return null;
            ScratchEntry.File(Path.Combine(folder, FlagFileName));
            var stamp = now.ToString("yyyy-MM-dd_HH-mm-ss-fff", CultureInfo.InvariantCulture);
            var path = Path.Combine(folder, "crash-" + stamp + ".txt");
            for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"crash-{stamp}-{n}.txt");
            var kept = fatal ? KeepBeside?.Invoke(path) : null;
            var text = new StringBuilder()
                .Append("time: ").AppendLine(now.ToString("O", CultureInfo.InvariantCulture))
                .Append("fatal: ").AppendLine(fatal ? "true" : "false")
                .Append("version: ").AppendLine(typeof(CrashReporting).Assembly.GetName().Version?.ToString() ?? "?")
                .Append("os: ").AppendLine(Environment.OSVersion.ToString());
            if (kept != null) text.Append("recording: ").AppendLine(kept);
            text.AppendLine()
                .AppendLine(exception.ToString());
            File.WriteAllText(path, text.ToString());
            if (fatal) File.WriteAllText(Path.Combine(folder, FlagFileName), Path.GetFileName(path));
            LastReport = path;
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RuntimeLog.Error("The crash report could not be written: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// The report of a crash of the run before this one, once: the flag is removed as it is read. Null when the last
    /// run ended well.
    /// </summary>
    public string? TakePreviousCrash()
    {
        var dataPath = _dataPath();
        if (dataPath == null) return null;
        var flag = Path.Combine(dataPath, FolderName, FlagFileName);
        try
        {
            if (!ScratchEntry.File(flag) || !File.Exists(flag)) return null;
            var bytes = RegularFile.ReadBytes(flag, 4096, "a report's name", out var length);
            var report = Encoding.UTF8.GetString(bytes, 0, length).Trim();
            File.Delete(flag);
            return Path.Combine(dataPath, FolderName, Path.GetFileName(report));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RuntimeLog.Warning("The crash flag could not be read: " + e.Message);
            return null;
        }
    }
}
