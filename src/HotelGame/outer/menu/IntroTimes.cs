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

    // Each run's own: a run is a runtime, and the tests run several side by side.
    private static readonly PerRuntime<long[]> MarksOfRun = new();

    private static long[] Marks => MarksOfRun.Value ??= new long[Enum.GetValues<Moment>().Length];

    public static void Mark(Moment moment)
    {
        if (Marks[(int)moment] == 0) Marks[(int)moment] = Stopwatch.GetTimestamp();
    }

    /// <summary>The steps of the way in that the run went through, in milliseconds each; steps not taken are left out.</summary>
    public static IReadOnlyList<(string Name, double Ms)> Steps()
    {
        var steps = new List<(string, double)>();
        if (Marks[(int)Moment.MenuShown] != 0) steps.Add(("launchToMenu", SinceLaunch(Marks[(int)Moment.MenuShown])));
        // The hotel is playable once play has begun and the loading screen over it has closed, whichever is later.
        var playable = Math.Max(Marks[(int)Moment.PlayStarted], Marks[(int)Moment.LoadingClosed]);
        if (Marks[(int)Moment.PlayPressed] != 0 && Marks[(int)Moment.PlayStarted] != 0 && Marks[(int)Moment.LoadingClosed] != 0)
            steps.Add(("playToHotel", Between(Marks[(int)Moment.PlayPressed], playable)));
        if (Marks[(int)Moment.ModeChosen] != 0 && Marks[(int)Moment.HotelChoiceShown] != 0)
            steps.Add(("modesToHotelChoice", Between(Marks[(int)Moment.ModeChosen], Marks[(int)Moment.HotelChoiceShown])));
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
