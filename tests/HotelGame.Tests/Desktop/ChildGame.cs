using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;
using Xunit;

namespace HotelGame.Tests.Desktop;

/// <summary>The real program started as a child process, as a player's shell would start it.</summary>
public static class ChildGame
{
    // A test that fails before it stops its game (a timeout under load) must not leave a headless run going for
    // ever: whatever is still running when the test run ends is killed.
    private static readonly ConcurrentDictionary<int, Process> Running = new();

    static ChildGame() => AppDomain.CurrentDomain.ProcessExit += (_, _) => KillSurvivors();

    public static Process Start(params string[] args) => Start(Array.Empty<string>(), args);

    /// <summary>Starts the program with the environment variables <paramref name="unset"/> taken away.</summary>
    public static Process Start(string[] unset, params string[] args)
    {
        // A test run started in the background (a script's "&", nohup) ignores SIGINT and SIGHUP, and a child
        // inherits that: a player's shell starts the game with every signal at its default.
        var start = new ProcessStartInfo("env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var name in unset) start.Environment.Remove(name);
        start.ArgumentList.Add("--default-signal=INT,HUP,TERM");
        start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "HotelGame.Desktop.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        Running[process.Id] = process;
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) => Running.TryRemove(process.Id, out _);
        // Drain both outputs so a chatty run never blocks on a full pipe.
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        return process;
    }

    /// <summary>Waits up to 30 seconds for <paramref name="condition"/>; fails if the game ends first.</summary>
    public static void WaitFor(Func<bool> condition, Process game)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (game.HasExited) Assert.Fail("the game ended early: " + game.StandardError.ReadToEnd());
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "the game never started");
            Thread.Sleep(20);
        }
    }

    private static void KillSurvivors()
    {
        foreach (var process in Running.Values)
        {
            try
            {
                if (!process.HasExited) process.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // Gone, or disposed by its test after it ended.
            }
        }
    }
}
