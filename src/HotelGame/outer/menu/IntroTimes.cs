using System.Diagnostics;
using Platform;

namespace Game.Menu;

/// <summary>
/// When the way in reached each of its moments, in wall-clock time, so a run's report can say how long a player
/// waited for the menu, for the hotel after Play and for the hotel choice after a mode. Only the first time a
/// moment comes in a run counts.
/// </summary>
public static class IntroTimes
{
    public enum Moment
    {
        MenuShown,
        PlayPressed,
        PlayStarted,
        LoadingClosed,
        ModeChosen,
        HotelChoiceShown,
    }

    private static readonly int MomentCount = Enum.GetValues<Moment>().Length;

    // Each run (each world of the tests) has its own way in.
    private static readonly PerRuntime<long[]> RunMarks = new();

    public static void Mark(Moment moment)
    {
        var runtime = Runtime.Current;
        var marks = RunMarks.Get(runtime);
        if (marks == null) RunMarks.Set(runtime, marks = new long[MomentCount]);
        if (marks[(int)moment] == 0) marks[(int)moment] = Stopwatch.GetTimestamp();
    }

    /// <summary>The steps of the way in that <paramref name="runtime"/>'s run went through, in milliseconds each; steps not taken are left out.</summary>
    public static IReadOnlyList<(string Name, double Ms)> Steps(Runtime runtime)
    {
        var steps = new List<(string, double)>();
        var marks = RunMarks.Get(runtime);
        if (marks == null) return steps;
        if (marks[(int)Moment.MenuShown] != 0) steps.Add(("launchToMenu", SinceLaunch(marks[(int)Moment.MenuShown])));
        // The hotel is playable once play has begun and the loading screen over it has closed, whichever is later.
        var playable = Math.Max(marks[(int)Moment.PlayStarted], marks[(int)Moment.LoadingClosed]);
        if (marks[(int)Moment.PlayPressed] != 0 && marks[(int)Moment.PlayStarted] != 0 && marks[(int)Moment.LoadingClosed] != 0)
            steps.Add(("playToHotel", Between(marks[(int)Moment.PlayPressed], playable)));
        if (marks[(int)Moment.ModeChosen] != 0 && marks[(int)Moment.HotelChoiceShown] != 0)
            steps.Add(("modesToHotelChoice", Between(marks[(int)Moment.ModeChosen], marks[(int)Moment.HotelChoiceShown])));
        return steps;
    }

    private static double Between(long from, long to) => Math.Round(Stopwatch.GetElapsedTime(from, to).TotalMilliseconds, 1);

    private static double SinceLaunch(long at)
    {
        using var process = Process.GetCurrentProcess();
        var launched = DateTime.Now - process.StartTime;
        return Math.Round((launched - Stopwatch.GetElapsedTime(at)).TotalMilliseconds, 1);
    }
}
