using System.Text.Json;

namespace HotelGame.Bench;

/// <summary>
/// Runs every benchmark: `dotnet run -c Release --project bench/HotelGame.Bench [-- filter] [--json FILE]`.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == StoreWriter.Flag) return StoreWriter.Run(args[1]);
        if (args.Length >= 1 && args[0] == AutoPlaySoak.Flag) return AutoPlaySoak.Run(args);
        if (args.Length >= 1 && args[0] == FigureTable.Flag) return FigureTable.Run(args);
        string? filter = null, json = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--json" && i + 1 < args.Length) json = args[++i];
            else filter = args[i];
        }
        var runner = new BenchRunner(filter);
        foreach (var suite in Suites.All) suite(runner);
        if (json != null)
            File.WriteAllText(json, JsonSerializer.Serialize(runner.Results, new JsonSerializerOptions { WriteIndented = true }));
        return 0;
    }
}
