using System.Diagnostics.CodeAnalysis;

namespace Injection;

/// <summary>
/// Maps types to the objects bound under them, in binding order. A context always binds <see cref="Context"/> to
/// itself. Lookups are by exact type only: no base class or interface search.
/// </summary>
public sealed class Context : IDisposable
{
    // Insertion-ordered: rebinding a type keeps its place, so injection and disposal follow first-binding order.
    private OrderedDictionary<Type, object> _objectsMap;

    // A child's view of its parent's bindings as they were when it was made, shared by the children made before the
    // parent next changed and never written; the child's own bindings lie over it. Null once the child needed the
    // whole list in order (it walks or removes bindings) and copied it into its own map.
    private OrderedDictionary<Type, object>? _inherited;

    // The parent's side: the copy its children share, valid until its bindings change.
    private OrderedDictionary<Type, object>? _sharedCopy;

    public Context()
    {
        _objectsMap = new OrderedDictionary<Type, object>(100);
        _objectsMap[typeof(Context)] = this;
    }

    /// <summary>
    /// A child starting from a copy of <paramref name="parent"/>'s bindings as they are now. Children made while the
    /// parent is unchanged share one copy (a guest or a bill is made every few seconds, each with a child context).
    /// </summary>
    public Context(Context parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _inherited = parent.SharedCopy();
        _objectsMap = new OrderedDictionary<Type, object>(4);
        _objectsMap[typeof(Context)] = this;
    }

    /// <summary>Binds each object under its own run-time class, replacing what was bound there.</summary>
    public void Install(params object[] objects)
    {
        for (var i = 0; i < objects.Length; i++)
        {
            var obj = objects[i] ?? throw new ArgumentNullException(nameof(objects), $"Install: element {i} is null");
            Bind(obj.GetType(), obj);
        }
    }

    public void InstallByType(object obj, Type type)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(type);
        if (!type.IsInstanceOfType(obj))
            throw new ArgumentException($"{obj.GetType().FullName} cannot be bound under {type.FullName}", nameof(obj));
        Bind(type, obj);
    }

    /// <summary>Injects every bound object, this context and its injector included, with the bound <see cref="Injector"/>.</summary>
    public void ApplyInstall()
    {
        var injector = Get<Injector>();
        var map = Whole();
        for (var i = 0; i < map.Count; i++) injector.Inject(map.GetAt(i).Value);
    }

    /// <summary>Drops the binding of each object's run-time class, whatever object is bound there.</summary>
    public void Uninstall(params object[] objects)
    {
        var map = Whole();
        _sharedCopy = null;
        for (var i = 0; i < objects.Length; i++)
        {
            var obj = objects[i] ?? throw new ArgumentNullException(nameof(objects), $"Uninstall: element {i} is null");
            map.Remove(obj.GetType());
        }
    }

    public T Get<T>() => (T)Get(typeof(T));

    public object Get(Type type)
    {
        if (TryGet(type, out var obj)) return obj;
        throw new KeyNotFoundException($"Nothing is bound under {type.FullName}");
    }

    /// <summary>The object bound under <typeparamref name="T"/>, or null while nothing is (say before the hotel loaded).</summary>
    public T? Find<T>() where T : class => TryGet(typeof(T), out var obj) ? (T)obj : null;

    internal bool TryGet(Type type, [NotNullWhen(true)] out object? obj) =>
        _objectsMap.TryGetValue(type, out obj) || (_inherited != null && _inherited.TryGetValue(type, out obj));

    /// <summary>Disposes every bound disposable except this context, in binding order, then drops all bindings.</summary>
    public void Dispose()
    {
        var map = Whole();
        // A copy, so a service that touches the context while it is disposed cannot disturb the walk.
        var bound = new object[map.Count];
        for (var i = 0; i < bound.Length; i++) bound[i] = map.GetAt(i).Value;
        foreach (var obj in bound)
            if (!ReferenceEquals(obj, this) && obj is IDisposable disposable) disposable.Dispose();
        map.Clear();
        _sharedCopy = null;
    }

    private void Bind(Type type, object obj)
    {
        _objectsMap[type] = obj;
        _sharedCopy = null;
    }

    private OrderedDictionary<Type, object> SharedCopy()
    {
        if (_sharedCopy != null) return _sharedCopy;
        var map = _inherited == null ? _objectsMap : Whole();
        var copy = new OrderedDictionary<Type, object>(map.Count);
        foreach (var binding in map) copy.Add(binding.Key, binding.Value);
        return _sharedCopy = copy;
    }

    /// <summary>
    /// Every binding in binding order, in this context's own map: the inherited ones first, as the parent had them,
    /// then this context's own (one that rebinds an inherited type keeps its place).
    /// </summary>
    private OrderedDictionary<Type, object> Whole()
    {
        if (_inherited == null) return _objectsMap;
        var whole = new OrderedDictionary<Type, object>(_inherited.Count + _objectsMap.Count);
        foreach (var binding in _inherited) whole.Add(binding.Key, binding.Value);
        foreach (var binding in _objectsMap) whole[binding.Key] = binding.Value;
        _objectsMap = whole;
        _inherited = null;
        return whole;
    }
}
