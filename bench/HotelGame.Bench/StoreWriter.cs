using System.Threading;
using Platform;

namespace HotelGame.Bench;

/// <summary>
/// The child process of the kill test: writes and flushes in a loop and prints each counter once its write has
/// returned, until it is killed. Started as `HotelGame.Bench --store-writer DIR`. It writes in short bursts with
/// a pause between them, faster than any game frame saves, yet with the gaps in which the background checkpoint
/// catches up and the log starts over, as it does in play. With `together` after DIR the two writes of a round are
/// one commit, as a paid unit's are.
/// </summary>
public static class StoreWriter
{
    public const string Flag = "--store-writer";
    public const string Together = "together";

    public static int Run(string directory, bool together = false)
    {
        // Opened as the game opens its store: the sole writer, which skips a value it knows the file holds.
        using var store = SqlitePreferenceStore.OpenIn(directory, soleWriter: true);
        var counter = store.GetInt("counter");
        var output = Console.Out;
        while (true)
        {
            counter++;
            if (together) store.BeginWrites();
            // As bytes, the way the game saves its model record.
            store.SetStringUtf8("text", System.Text.Encoding.UTF8.GetBytes("value-" + counter));
            store.Save();
            store.SetInt("counter", counter);
            store.Save();
            if (together) store.CommitWrites();
            output.WriteLine(counter);
            output.Flush();
            if (counter % 10 == 0) Thread.Sleep(1);
        }
    }
}
