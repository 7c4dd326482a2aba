namespace Core;

/// <summary>Firing the subscriber lists of the two event shapes the game uses them for.</summary>
public static class SubscriberListFiring
{
    public static void Invoke(this SubscriberList<Action> subscribers) => subscribers.Invoke(0, static (subscriber, _) => subscriber());

    public static void Invoke<T>(this SubscriberList<Action<T>> subscribers, T arg) =>
        subscribers.Invoke(arg, static (subscriber, value) => subscriber(value));
}
