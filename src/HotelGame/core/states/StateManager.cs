using Core;
using Injection;

namespace Game.Core;

/// <summary>
/// A state machine. States entered by type are created once and kept; every state is injected each time it becomes
/// current, so its fields follow the context's bindings at that moment. A state may switch the machine again from
/// its own <see cref="State.Initialize"/>.
/// </summary>
public class StateManager<T> : IDisposable where T : State
{
    private readonly OneListener<T> _onChangeState = new();
    // Made at the first switch by type: a guest's machine switches to instances only, and a guest is made every few seconds.
    private Dictionary<Type, T>? _statesMap;
    private T? _state;

    [Inject] protected Injector? _injector;

    /// <summary>Fires after a switch, with the state that is current once the new state has initialised.</summary>
    public event Action<T> CHANGE_STATE
    {
        add => _onChangeState.Add(value);
        remove => _onChangeState.Remove(value);
    }

    public virtual T? Current
    {
        get => _state;
        protected set
        {
            ArgumentNullException.ThrowIfNull(value);
            _state?.Dispose();
            _state = value;
            if (Log.IsLogsEnabled) Log.Info(StateLogLines.Change(value.GetType()));
            value.Initialize();
            _onChangeState.Invoke(_state);
        }
    }

    /// <summary>Makes <paramref name="state"/> current; an instance handed over this way is not kept.</summary>
    public void SwitchToState(T state)
    {
        ArgumentNullException.ThrowIfNull(state);
        InjectorOrThrow().Inject(state);
        Current = state;
    }

    /// <summary>Makes this machine's instance of <paramref name="type"/> current, creating it the first time.</summary>
    public void SwitchToState(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        _statesMap ??= new Dictionary<Type, T>(10);
        if (!_statesMap.TryGetValue(type, out var state))
        {
            if (!typeof(T).IsAssignableFrom(type) || type.IsAbstract)
                throw new ArgumentException($"{type.FullName} is not a concrete {typeof(T).Name}", nameof(type));
            state = (T)Activator.CreateInstance(type)!;
            _statesMap.Add(type, state);
        }
        InjectorOrThrow().Inject(state);
        Current = state;
    }

    public void SwitchToState<TState>() where TState : T, new() => SwitchToState(typeof(TState));

    /// <summary>Disposes the current state and forgets every kept state.</summary>
    public virtual void Dispose()
    {
        _state?.Dispose();
        _state = null;
        _statesMap?.Clear();
    }

    private Injector InjectorOrThrow() =>
        _injector ?? throw new InvalidOperationException(
            $"{GetType().Name} has no injector: inject it from a context before switching states");
}
