using Game;

namespace HotelGame.Bench;

/// <summary>Hotel 1 at its busiest: a full line, every room occupied, every cabin taken and every toilet line full.</summary>
public static class GuestBenches
{
    public const string BusyFrame = "guests: busy hotel 1 frame (full line, every room occupied, both toilets busy)";

    public static void Run(BenchRunner runner)
    {
        if (!runner.Wants(BusyFrame)) return;
        Log.IsLogsEnabled = false;
        using var hotel = BusyHotel.Start();
        var runtime = hotel.Runtime;
        Console.WriteLine("busy hotel 1: " + hotel.Guests + " guests, " + hotel.GameManager.Rooms.Count + " rooms, " + hotel.GameManager.Toilets.Count + " toilets");
        runner.Run(BusyFrame, () => runtime.Frames.Step(1f / 60f), 100, 60);
        Log.IsLogsEnabled = true;
    }
}
