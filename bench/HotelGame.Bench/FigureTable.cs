using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace HotelGame.Bench;

/// <summary>
/// The speed table, not part of the default benches: `dotnet run -c Release --project bench/HotelGame.Bench --
/// --table [--against BUILD] [--runs 3] [--only headless|window] [--yardstick "COMMAND {w} {h}"]`. It makes the saves
/// (autoplay, seed 7: late hotel 1 at level 4, and hotel 2), then in alternated rounds measures this build and, with
/// --against, another build's output folder (main's, say): headless autoplay frames per second and bytes per frame
/// over the whole run and by stage, and, under a display (xvfb-run with a 1920x1080 screen), the busy hotel's window
/// at 1280x720 and 1920x1080. The yardstick is a minimal Raylib program drawing the same triangles, run in the same
/// round; its line must hold "steadyFps=N". Each figure prints as the range over the rounds.
/// </summary>
public static partial class FigureTable
{
    public const string Flag = "--table";

    private const int Seed = 7;
    private const int LateHotel1Seconds = 2600;
    private const int Hotel2Seconds = 5400;
    private const int StageSeconds = 1800;
    private const int WindowFrames = 1500;

    public static int Run(string[] args)
    {
        string? against = null, only = null, yardstick = null;
        var runs = 3;
        for (var i = 1; i < args.Length - 1; i++)
        {
            if (args[i] == "--against") against = Path.GetFullPath(args[++i]);
            else if (args[i] == "--runs") runs = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--only") only = args[++i];
            else if (args[i] == "--yardstick") yardstick = args[++i];
        }
        var work = Path.Combine(Path.GetTempPath(), "hotelgame-table-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(work);
        var self = new GameRun(AppContext.BaseDirectory, "branch");
        var builds = against == null ? new[] { self } : new[] { new GameRun(against, "against"), self };
        var figures = new Dictionary<string, Dictionary<string, List<double>>>();
        try
        {
            Console.Error.WriteLine("Making the saves ...");
            var late = self.MakeSave(work, "late-hotel1", Seed, LateHotel1Seconds);
            var hotel2 = self.MakeSave(work, "hotel2", Seed, Hotel2Seconds);
            for (var round = 0; round < runs; round++)
            {
                var order = round % 2 == 0 ? builds : builds.Reverse().ToArray();
                foreach (var build in order)
                {
                    Console.Error.WriteLine($"Round {round + 1}: {build.Label} (load {Load()})");
                    var into = figures.TryGetValue(build.Label, out var f) ? f : figures[build.Label] = new();
                    if (only != "window") Attempt(() => Headless(build, work, late, hotel2, into));
                    if (only != "headless") Window(build, work, late, yardstick, into);
                }
            }
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
        Print(figures);
        return 0;
    }

    // A run that crashes (software GL under a heavy load has been seen to) costs that round's figures, not the table.
    private static void Attempt(Action measure)
    {
        try
        {
            measure();
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine("A run failed: " + e.Message);
        }
    }

    private static void Headless(GameRun build, string work, string late, string hotel2, Dictionary<string, List<double>> into)
    {
        var whole = build.Report(work, null, "--headless", "--autoplay", "--seed", "7", "--seconds", "5400");
        Add(into, "headless, whole 90-minute run: frames/s", Num(whole, "frames") / Num(whole, "wallSeconds"));
        Add(into, "headless, whole 90-minute run: B/frame", Num(whole, "allocatedBytesPerFrame"));
        foreach (var (stage, save) in new[] { ("fresh", (string?)null), ("late hotel 1", late), ("hotel 2", hotel2) })
        {
            var r = build.Report(work, save, "--headless", "--autoplay", "--seed", "7", "--seconds", StageSeconds.ToString(CultureInfo.InvariantCulture));
            // Every frame's mean, warm-up included: a build without the steady figures has it too.
            Add(into, $"headless, {stage}: frames/s", 1000.0 / Num(r, "frameMs", "mean"));
            Add(into, $"headless, {stage}: B/frame", Num(r, "allocatedBytesPerFrame"));
            Add(into, $"headless, {stage}: live guests at the end", Num(r, "game", "liveGuests"));
        }
    }

    private static void Window(GameRun build, string work, string busy, string? yardstick, Dictionary<string, List<double>> into)
    {
        foreach (var (w, h) in new[] { (1280, 720), (1920, 1080) }) Attempt(() => Busy(build, work, busy, yardstick, w, h, into));
        Attempt(() =>
        {
            var quiet = build.Report(work, busy, "--skip-intro", "--window", "1280x720", "--max-fps", "0",
                "--frames", WindowFrames.ToString(CultureInfo.InvariantCulture));
            Add(into, "1280x720, no bot, no figures: draw p99 ms", Num(quiet, "steady", "drawMs", "p99"));
        });
    }

    private static void Busy(GameRun build, string work, string busy, string? yardstick, int w, int h, Dictionary<string, List<double>> into)
    {
        var size = $"{w}x{h}";
        var r = build.Report(work, busy, "--skip-intro", "--autoplay", "--seed", "7", "--crowd", "60", "--window", size,
            "--max-fps", "0", "--frames", WindowFrames.ToString(CultureInfo.InvariantCulture));
        var fps = Num(r, "steady", "fps");
        Add(into, $"{size}, bot + 60 figures: steady fps", fps);
        Add(into, $"{size}, bot + 60 figures: draw p99 ms", Num(r, "steady", "drawMs", "p99"));
        Add(into, $"{size}, bot + 60 figures: frames over 16 ms", Num(r, "steady", "framesOver16Ms"));
        foreach (var phase in new[] { "collect", "submit", "ui", "present" })
            Add(into, $"{size}, bot + 60 figures: {phase} mean ms", Num(r, "drawPhasesMs", phase, "mean"));
        if (yardstick != null) Add(into, $"{size}: game fps / yardstick fps", fps / Yardstick(yardstick, w, h));
    }

    private static double Yardstick(string command, int w, int h)
    {
        var line = GameRun.Exec("/bin/sh", new[] { "-c", command.Replace("{w}", w.ToString(CultureInfo.InvariantCulture)).Replace("{h}", h.ToString(CultureInfo.InvariantCulture)) });
        var match = SteadyFps().Match(line);
        if (!match.Success) throw new InvalidOperationException("The yardstick printed no steadyFps=: " + line.Trim());
        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static void Print(Dictionary<string, Dictionary<string, List<double>>> figures)
    {
        var labels = figures.Keys.ToArray();
        Console.WriteLine("| Figure | " + string.Join(" | ", labels) + " |");
        Console.WriteLine("|---|" + string.Concat(labels.Select(_ => "---|")));
        foreach (var name in figures[labels[^1]].Keys)
            Console.WriteLine($"| {name} | " + string.Join(" | ", labels.Select(l => Range(figures[l].GetValueOrDefault(name)))) + " |");
    }

    private static string Range(List<double>? values)
    {
        values = values?.Where(v => !double.IsNaN(v)).ToList();
        if (values == null || values.Count == 0) return "n/a";
        string F(double v) => v >= 100 ? v.ToString("0", CultureInfo.InvariantCulture) : v.ToString("0.###", CultureInfo.InvariantCulture);
        return values.Min() == values.Max() ? F(values[0]) : F(values.Min()) + "–" + F(values.Max());
    }

    private static void Add(Dictionary<string, List<double>> into, string name, double value)
    {
        if (!into.TryGetValue(name, out var list)) into[name] = list = new List<double>();
        list.Add(value);
    }

    private static double Num(JsonNode report, params string[] path)
    {
        var node = report;
        foreach (var key in path) node = node?[key];
        return node?.GetValue<double>() ?? double.NaN;
    }

    private static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";

    [GeneratedRegex(@"steadyFps=([0-9.]+)")]
    private static partial Regex SteadyFps();
}
