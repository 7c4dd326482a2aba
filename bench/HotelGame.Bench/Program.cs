/*
 * Picks a mode from the first argument: the store writer, the autoplay soak, the figure table and
 * the pacing runs each take over and supply the exit code. Anything else runs the suites in turn
 * on one shared BenchRunner, which takes the filter and gathers the results. Those are written as
 * JSON only when asked for.
 */
using System.Text.Json;

namespace HotelGame.Bench;

/// <summary>
/// Runs every benchmark: `dotnet run -c Release --project bench/HotelGame.Bench [-- filter] [--json [FILE]]`; without
/// a FILE the results go to <see cref="DefaultJson"/> in the current folder.
/// </summary>
public static class Program
{
    public const string DefaultJson = "bench-results.json";

    public static int Main(string[] args)
    {
        if (args.Length is 2 or 3 && args[0] == StoreWriter.Flag) return StoreWriter.Run(args[1], args.Length == 3 && args[2] == StoreWriter.Together);
        if (args.Length >= 1 && args[0] == AutoPlaySoak.Flag) return AutoPlaySoak.Run(args);
        if (args.Length >= 1 && args[0] == FigureTable.Flag) return FigureTable.Run(args);
        if (args.Length >= 1 && args[0] == PacingRuns.Flag) return PacingRuns.Run(args);
        string? filter = null, json = null;
        for (var i = 0; i < args.Length; i++)
        {
            // `++i` consumes the file name so it does not become the filter: `--json out.json
            // desk` writes out.json and filters on desk. The last filter given wins.
            if (args[i] == "--json") json = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : DefaultJson;
            else filter = args[i];
        }
        var runner = new BenchRunner(filter);
        foreach (var suite in Suites.All) suite(runner);
        if (json == null) return 0;
        File.WriteAllText(json, JsonSerializer.Serialize(runner.Results, new JsonSerializerOptions { WriteIndented = true }));
        Console.WriteLine($"{runner.Results.Count} results written to {Path.GetFullPath(json)}");
        return 0;
    }
}
