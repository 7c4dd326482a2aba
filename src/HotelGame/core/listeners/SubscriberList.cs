using System.Buffers;

namespace Core;

/// <summary>
/// An event's subscribers kept in a list, firing as a C# event does: in the order they subscribed, a delegate
/// subscribed twice called twice, unsubscribing taking the last one that equals it, and a firing calling those
/// subscribed when it began, whoever comes or goes meanwhile. Unlike a C# event, subscribing and unsubscribing
/// make no new invocation list, which for an event every room or cleaner listens to cost a list of all of them
/// each time one changed state.
/// </summary>
public sealed class SubscriberList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> _subscribers = new();

    public int Count => _subscribers.Count;

    public void Add(TDelegate? subscriber)
    {
        if (subscriber != null) _subscribers.Add(subscriber);
    }

    public void Remove(TDelegate? subscriber)
    {
        if (subscriber == null) return;
        var index = _subscribers.LastIndexOf(subscriber);
        if (index >= 0) _subscribers.RemoveAt(index);
    }

    /// <summary>Calls <paramref name="call"/> with each subscriber and <paramref name="arg"/>; pass a static lambda, so firing allocates nothing.</summary>
    public void Invoke<TArg>(TArg arg, Action<TDelegate, TArg> call)
    {
        var count = _subscribers.Count;
        if (count == 0) return;
        // A firing may fire again (a level-up inside a progress change): each takes a copy of its own.
        var snapshot = ArrayPool<TDelegate>.Shared.Rent(count);
        _subscribers.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++) call(snapshot[i], arg);
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<TDelegate>.Shared.Return(snapshot);
        }
    }
}
