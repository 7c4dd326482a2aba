using System.Diagnostics;
using System.Text.Json.Nodes;

namespace HotelGame.Bench;

/// <summary>
/// One run of a built game (HotelGame.Desktop.dll in <see cref="Build"/>) in a process of its own, in a data
/// folder of its own, returning its --report.
/// </summary>
public sealed record GameRun(string Build, string Label)
{
    public string Dll => Path.Combine(Build, "HotelGame.Desktop.dll");

    /// <summary>Runs the game with <paramref name="args"/> on a copy of <paramref name="save"/> (or a fresh folder).</summary>
    public JsonNode Report(string work, string? save, params string[] args)
    {
        var folder = Path.Combine(work, Label + "-" + Guid.NewGuid().ToString("N")[..8]);
        if (save != null) CopyFolder(save, folder);
        var report = folder + ".json";
        var all = new List<string> { Dll, "--data-dir", folder, "--report", report };
        all.AddRange(args);
        Exec("dotnet", all);
        Directory.Delete(folder, recursive: true);
        return JsonNode.Parse(File.ReadAllText(report)) ?? throw new InvalidOperationException("An empty report: " + report);
    }

    /// <summary>Plays <paramref name="seconds"/> of autoplay from a fresh folder and keeps the folder as a save.</summary>
    public string MakeSave(string work, string name, int seed, int seconds)
    {
        var folder = Path.Combine(work, Label + "-" + name);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Exec("dotnet", new[] { Dll, "--data-dir", folder, "--headless", "--autoplay", "--seed", seed.ToString(), "--seconds", seconds.ToString() });
        // The recordings are the last run's, not part of the save.
        var recordings = Path.Combine(folder, "recordings");
        if (Directory.Exists(recordings)) Directory.Delete(recordings, recursive: true);
        return folder;
    }

    public static string Exec(string file, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start " + file);
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{file} {string.Join(' ', start.ArgumentList)} exited with {process.ExitCode}: {errors.Result.Trim()}");
        return output;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            if (!file.EndsWith(".lock", StringComparison.Ordinal)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
