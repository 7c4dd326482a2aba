using System.Threading;
using Platform;

namespace HotelGame.Bench;

/// <summary>
/// The child process of the kill test: writes and flushes in a loop and prints each counter once its write has
/// returned, until it is killed. Started as `HotelGame.Bench --store-writer DIR`. It writes in short bursts with
/// a pause between them, faster than any game frame saves, yet with the gaps in which the background checkpoint
/// catches up and the log starts over, as it does in play.
/// </summary>
public static class StoreWriter
{
    public const string Flag = "--store-writer";

    public static int Run(string directory)
    {
        using var store = SqlitePreferenceStore.OpenIn(directory);
        var counter = store.GetInt("counter");
        var output = Console.Out;
        while (true)
        {
            counter++;
            store.SetString("text", "value-" + counter);
            store.Save();
            store.SetInt("counter", counter);
            store.Save();
            output.WriteLine(counter);
            output.Flush();
            if (counter % 10 == 0) Thread.Sleep(1);
        }
    }
}
