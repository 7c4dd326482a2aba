using Game.Config;
using Game.States;
using Platform;

namespace Game;

/// <summary>
/// Starts play once on a scratch runtime and a store of its own, then throws it all away. The first start of play
/// in a process runs a great deal of code for the first time (compiling, loading types, first calls) and took three
/// times as long as a later one; done here, before the window shows, the player's own start is a warm one and the
/// loading screen keeps its frame rate. Nothing of it is saved, logged or sent.
/// </summary>
public static class PlayRehearsal
{
    /// <summary>Frames stepped at most before giving up on reaching play.</summary>
    public const int MaxFrames = 10;

    /// <summary>Frames of play stepped once play runs, so its first frame calls have run too.</summary>
    public const int FramesOfPlay = 2;

    /// <summary>Rehearses play of the first hotel; returns whether play was reached. The current runtime stays current.</summary>
    public static bool Run(IReadOnlyList<SceneDefinition> hotels)
    {
        var previous = Runtime.HasCurrent ? Runtime.Current : null;
        RuntimeLog.Muted = true;
        var reached = false;
        try
        {
            using var session = GameSession.Start(hotels, new MemoryPreferenceStore(), seed: 0, services: new ServicesConfig());
            for (var frame = 0; frame < MaxFrames && !reached; frame++)
            {
                session.Runtime.Frames.Step(1f / 60f);
                reached = session.Context?.Get<GameStateManager>().Current is GamePlayState;
            }
            if (reached) session.Runtime.Frames.Run(FramesOfPlay);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only a head start is lost: the player's own start runs the same code and reports what goes wrong.
            RuntimeLog.Muted = false;
            Log.Warning("The rehearsal of play failed (" + e.GetType().Name + ": " + e.Message + "); the game starts without it");
            reached = false;
        }
        finally
        {
            RuntimeLog.Muted = false;
            previous?.MakeCurrent();
        }
        return reached;
    }
}
