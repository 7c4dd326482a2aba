using System.Collections.Concurrent;

namespace Platform;

/// <summary>
/// Work handed to the game's main thread from any other thread (service callbacks, finished downloads). Posted
/// actions run in order at the end of the next frame's update, never on the thread that posted them.
/// </summary>
public sealed class MainThreadQueue : IFrameSystem
{
    private readonly ConcurrentQueue<Action> _posted = new();

    /// <summary>Actions posted and not yet run.</summary>
    public int Pending => _posted.Count;

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _posted.Enqueue(action);
    }

    /// <summary>Runs what was posted before this call; actions they post wait for the next frame.</summary>
    public void RunPosted()
    {
        var count = _posted.Count;
        for (var i = 0; i < count && _posted.TryDequeue(out var action); i++) action();
    }

    void IFrameSystem.Step(FrameClock clock) => RunPosted();
}
