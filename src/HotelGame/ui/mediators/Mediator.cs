namespace Game.Core;

/// <summary>
/// The logic half of a HUD: a plain object created each time its HUD opens, injected from the root context, holding
/// every subscription of that opening. The HUD manager drives it through these operations.
/// </summary>
public abstract class Mediator
{
    private Action<Mediator>? _closed;

    /// <summary>The exact class of the view this mediator drives.</summary>
    public abstract Type ViewType { get; }

    /// <summary>A screen the player answers before another may open over it; the gameplay HUD and the loading screen are not.</summary>
    public virtual bool IsModal => true;

    public abstract void Mediate(object view);

    public abstract void Unmediate();

    /// <summary>Activates the view (its activation hook runs), then shows.</summary>
    public abstract void InternalShow();

    /// <summary>Deactivates the view (its deactivation hook runs), then hides. A mediator may call it to close itself.</summary>
    public abstract void InternalHide();

    /// <summary>Who hears once that this mediator closed itself; the HUD manager drops it from its lists then.</summary>
    internal void TrackClose(Action<Mediator>? closed) => _closed = closed;

    protected void FireClosed()
    {
        var closed = _closed;
        _closed = null;
        closed?.Invoke(this);
    }
}
