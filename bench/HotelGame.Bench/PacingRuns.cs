using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game;
using Game.AutoPlay;
using Game.Menu;
using Platform;

namespace HotelGame.Bench;

/// <summary>
/// The pacing of the shipped hotels, not part of the default benches: `dotnet run -c Release --project
/// bench/HotelGame.Bench -- --pacing [game seconds] [--json FILE]`. Four game hours (by default, past the last hotel's end) of autoplay from a
/// fresh save for each of three seeds, one after the other; prints each hotel's pacing in a line or two and, with
/// --json, the full pacing objects of the run report.
/// </summary>
public static class PacingRuns
{
    public const string Flag = "--pacing";

    private static readonly int[] Seeds = { 1, 2, 3 };
    private const float FrameDelta = 1f / 60f;

    public static int Run(string[] args)
    {
        var seconds = args.Length > 1 && float.TryParse(args[1], CultureInfo.InvariantCulture, out var s) ? s : 14400f;
        string? json = null;
        for (var i = 1; i < args.Length - 1; i++)
            if (args[i] == "--json") json = args[i + 1];
        Log.IsLogsEnabled = false;
        var all = new JsonObject();
        foreach (var seed in Seeds)
        {
            var pacing = Play(seed, seconds);
            all["seed" + seed] = pacing;
            foreach (var hotel in pacing) Console.WriteLine(Line(seed, hotel!.AsObject()));
        }
        if (json != null) File.WriteAllText(json, all.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        return 0;
    }

    private static JsonArray Play(int seed, float seconds)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hotelgame-pacing-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var data = PlayerDataFolder.Open(folder, reset: false);
            // Through the splash and the menu, as a new player and the program's autoplay come in.
            using var session = GameSession.Start(HotelScenes.FromContent(), data.Store, seed, intro: true);
            data.Install(session.Runtime);
            session.Runtime.Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
            var bot = AutoPlayer.Attach(session, seed);
            var watch = PlayWatch.Attach(session);
            session.Runtime.Scenes.KeepAcrossLoads(bot.GameObject);
            session.Runtime.Scenes.KeepAcrossLoads(watch.GameObject);
            IntroAutoPass.Attach(session.Runtime);
            var frames = (int)MathF.Round(seconds / FrameDelta);
            for (var frame = 0; frame < frames; frame++) session.Runtime.Frames.Step(FrameDelta);
            return PacingReport.Of(watch.Pacing);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The figures a tuner looks at first: when the hotel was finished, its levels, its waits and its use of rooms.</summary>
    private static string Line(int seed, JsonObject h)
    {
        var levels = new List<string>();
        foreach (var level in h["levels"]!.AsArray())
            levels.Add("L" + level!["level"] + "@" + Minutes(level["at"]) + " " + level["incomePerMinute"] + "/min");
        var idle = new List<string>();
        foreach (var (room, guests) in h["guestsByRoom"]!.AsObject())
            if ((int)guests! == 0) idle.Add(room);
        return $"seed {seed} hotel {h["hotel"]}: finished {Minutes(h["finishedAt"])} min ({h["minutes"]} min in it), first purchase {h["firstPurchase"]} s, "
            + $"purchase gaps {h["purchaseGaps"]!.ToJsonString()}, nothing affordable for {h["longestNothingAffordable"]!["seconds"]} s at most\n"
            + $"  levels {string.Join(", ", levels)}; to finish {h["minutesLastLevelToFinish"]} min; {h["incomePerMinute"]}/min, "
            + $"{h["guestsPerMinute"]} guests/min, {h["incomePerGuest"]} a guest, a room free while guests waited {h["freeRoomWhileGuestsWaited"]} of the time, "
            + $"rooms without a guest: {(idle.Count == 0 ? "none" : string.Join(" ", idle))}";
    }

    private static string Minutes(JsonNode? seconds) =>
        seconds == null ? "-" : Math.Round((double)seconds / 60.0, 1).ToString(CultureInfo.InvariantCulture);
}
