namespace Game.Modules;

/// <summary>A piece of a running hotel level, created and initialised by the play state in a fixed order.</summary>
public abstract class Module : IDisposable
{
    public abstract void Initialize();

    public abstract void Dispose();
}
