namespace Platform.Services;

/// <summary>
/// The check the services need before they start: their files live in the data folder, so that folder must take
/// a file. Without a data folder (tests, a run in memory) everything is available and kept in memory.
/// </summary>
public static class ServiceDependencies
{
    public const string ProbeFileName = ".services-probe";

    /// <summary>Checks on a worker thread; the answer arrives on whatever thread finishes it.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync(string? dataPath) => Task.Run(() => Check(dataPath));

    public static DependencyStatus Check(string? dataPath)
    {
        if (dataPath == null) return DependencyStatus.Available;
        try
        {
            Directory.CreateDirectory(dataPath);
            var probe = Path.Combine(dataPath, ProbeFileName);
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return DependencyStatus.Available;
        }
        catch (UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailablePermission;
        }
        catch (IOException)
        {
            return DependencyStatus.UnavailableOther;
        }
    }
}
