using System.Reflection;
using System.Runtime.ExceptionServices;
using Game.Core;
using Injection;

namespace Game.UI;

/// <summary>
/// Opens and closes HUDs by mediator type: one single slot, and any number of additional HUDs open at once. Each
/// opening creates a fresh mediator from the given constructor arguments, injects it from the root context, gives it
/// the view whose class is exactly its view class, and shows it. Views are shared between openings. A modal screen
/// asked for while another modal panel is open waits its turn (see <see cref="ModalPanels"/>).
/// </summary>
public sealed class HudManager
{
    [Inject] private GameView _gameView = null!;
    [Inject] private Injector _injector = null!;

    private readonly List<Mediator> _additionalHuds;
    private readonly Queue<Mediator> _waiting = new();
    private Mediator? _openedHud;
    private Action<Mediator>? _onAdditionalClosed;
    private Action<Mediator>? _onSingleClosed;

    public HudManager()
    {
        _additionalHuds = new List<Mediator>();
    }

    /// <summary>The mediator in the single slot, if any.</summary>
    public Mediator? OpenedHud => _openedHud;

    /// <summary>The open additional mediators, oldest first.</summary>
    public IReadOnlyList<Mediator> AdditionalHuds => _additionalHuds;

    /// <summary>Modal screens asked for while another modal panel was open, oldest first, not shown yet.</summary>
    public IReadOnlyCollection<Mediator> WaitingHuds => _waiting;

    /// <summary>True while an additional HUD that is modal is open.</summary>
    public bool ModalScreenOpen
    {
        get
        {
            for (var i = 0; i < _additionalHuds.Count; i++)
                if (_additionalHuds[i].IsModal) return true;
            return false;
        }
    }

    /// <summary>Opens <typeparamref name="T"/> in the single slot, closing whatever occupied it first.</summary>
    public T ShowSingle<T>(params object[] args) where T : Mediator
    {
        if (_openedHud != null) HideSingle();
        var mediator = Create<T>(args);
        _openedHud = mediator;
        try
        {
            _injector.Inject(mediator);
            mediator.Mediate(FindView(mediator));
        }
        catch
        {
            _openedHud = null;
            throw;
        }
        mediator.TrackClose(_onSingleClosed ??= OnSingleClosed);
        mediator.InternalShow();
        return mediator;
    }

    public void HideSingle()
    {
        var mediator = _openedHud;
        if (mediator == null) return;
        mediator.TrackClose(null);
        mediator.InternalHide();
        mediator.Unmediate();
        if (_openedHud == mediator) _openedHud = null;
    }

    /// <summary>
    /// Opens another <typeparamref name="T"/> beside the HUDs already open; a modal one waits while another modal
    /// panel is open, and opens when that closes.
    /// </summary>
    public T ShowAdditional<T>(params object[] args) where T : Mediator
    {
        var mediator = Create<T>(args);
        if (mediator.IsModal && (_waiting.Count > 0 || ModalPanels.AnyOpen(this))) _waiting.Enqueue(mediator);
        else Open(mediator);
        return mediator;
    }

    /// <summary>
    /// Opens <typeparamref name="T"/> if no modal panel is open, else nothing: for a screen the player asked for by
    /// a button, which should not pop up later by itself.
    /// </summary>
    public T? TryShowAdditional<T>(params object[] args) where T : Mediator =>
        ModalPanels.AnyOpen(this) ? null : ShowAdditional<T>(args);

    /// <summary>A modal panel closed: the oldest waiting screen opens if nothing modal is open now.</summary>
    public void ShowWaiting()
    {
        if (_waiting.Count == 0 || ModalPanels.AnyOpen(this)) return;
        Open(_waiting.Dequeue());
    }

    private void Open(Mediator mediator)
    {
        _injector.Inject(mediator);
        mediator.Mediate(FindView(mediator));
        _additionalHuds.Add(mediator);
        mediator.TrackClose(_onAdditionalClosed ??= OnAdditionalClosed);
        try
        {
            mediator.InternalShow();
        }
        catch
        {
            _additionalHuds.Remove(mediator);
            throw;
        }
    }

    /// <summary>Closes every open additional HUD whose mediator is a <typeparamref name="T"/>, newest first.</summary>
    public void HideAdditional<T>() where T : Mediator
    {
        for (var i = _additionalHuds.Count - 1; i >= 0; i--)
        {
            // A mediator's Hide may open or close HUDs; re-check the walk against the list as it is now.
            if (i >= _additionalHuds.Count || _additionalHuds[i] is not T mediator) continue;
            mediator.TrackClose(null);
            mediator.InternalHide();
            mediator.Unmediate();
            _additionalHuds.Remove(mediator);
        }
        ShowWaiting();
    }

    /// <summary>Closes the single HUD and every additional one, newest first (the game leaves the hotel they show).</summary>
    public void HideAll()
    {
        _waiting.Clear();
        HideSingle();
        while (_additionalHuds.Count > 0)
        {
            var mediator = _additionalHuds[^1];
            _additionalHuds.RemoveAt(_additionalHuds.Count - 1);
            mediator.TrackClose(null);
            mediator.InternalHide();
            mediator.Unmediate();
        }
    }

    // A screen that closed itself (level-up, hotels, room upgrade) is done; keeping it would grow the list with
    // every opening for as long as the game runs.
    private void OnAdditionalClosed(Mediator mediator)
    {
        _additionalHuds.Remove(mediator);
        if (mediator.IsModal) ShowWaiting();
    }

    private void OnSingleClosed(Mediator mediator)
    {
        if (_openedHud == mediator) _openedHud = null;
    }

    private object FindView(Mediator mediator)
    {
        var viewType = mediator.ViewType;
        var huds = _gameView.AllHuds();
        for (var i = 0; i < huds.Count; i++)
            if (huds[i] != null && huds[i].GetType() == viewType) return huds[i];
        throw new InvalidOperationException(
            $"No HUD view of class {viewType.Name} is listed in the game view for {mediator.GetType().Name}");
    }

    private static T Create<T>(object[] args) where T : Mediator
    {
        try
        {
            return (T)Activator.CreateInstance(typeof(T), args ?? Array.Empty<object>())!;
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
        catch (MissingMethodException)
        {
            throw new MissingMethodException($"{typeof(T).Name} has no constructor taking {Describe(args)}");
        }
    }

    private static string Describe(object[]? args)
    {
        if (args == null || args.Length == 0) return "no arguments";
        var names = new string[args.Length];
        for (var i = 0; i < args.Length; i++) names[i] = args[i]?.GetType().Name ?? "null";
        return "(" + string.Join(", ", names) + ")";
    }
}
