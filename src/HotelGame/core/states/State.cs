namespace Game.Core;

/// <summary>One state of a <see cref="StateManager{T}"/>: live from <see cref="Initialize"/> to <see cref="Dispose"/>.</summary>
public abstract class State : IDisposable
{
    public abstract void Initialize();

    public abstract void Dispose();
}
