using Platform;

namespace Game.UI;

/// <summary>A pool of instantiated objects handed out and taken back instead of being made and destroyed.</summary>
public interface IComponentPoolFactory
{
    /// <summary>The parent handed-out objects live under.</summary>
    Transform Content { get; }

    /// <summary>How many objects are handed out right now.</summary>
    int CountInstances { get; }

    T? Get<T>() where T : class;

    T? Get<T>(int sublingIndex) where T : class;

    void Release<T>(T component) where T : class;

    void ReleaseAllInstances();

    void Dispose();
}
