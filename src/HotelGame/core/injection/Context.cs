using System.Diagnostics.CodeAnalysis;

namespace Injection;

/// <summary>
/// Maps types to the objects bound under them, in binding order. A context always binds <see cref="Context"/> to
/// itself. Lookups are by exact type only: no base class or interface search.
/// </summary>
public sealed class Context : IDisposable
{
    // Insertion-ordered: rebinding a type keeps its place, so injection and disposal follow first-binding order.
    private readonly OrderedDictionary<Type, object> _objectsMap = new(100);

    public Context()
    {
        _objectsMap[typeof(Context)] = this;
    }

    /// <summary>A child starting from a copy of <paramref name="parent"/>'s bindings as they are now.</summary>
    public Context(Context parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        foreach (var binding in parent._objectsMap) _objectsMap.Add(binding.Key, binding.Value);
        _objectsMap[typeof(Context)] = this;
    }

    /// <summary>Binds each object under its own run-time class, replacing what was bound there.</summary>
    public void Install(params object[] objects)
    {
        for (var i = 0; i < objects.Length; i++)
        {
            var obj = objects[i] ?? throw new ArgumentNullException(nameof(objects), $"Install: element {i} is null");
            _objectsMap[obj.GetType()] = obj;
        }
    }

    public void InstallByType(object obj, Type type)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(type);
        if (!type.IsInstanceOfType(obj))
            throw new ArgumentException($"{obj.GetType().FullName} cannot be bound under {type.FullName}", nameof(obj));
        _objectsMap[type] = obj;
    }

    /// <summary>Injects every bound object, this context and its injector included, with the bound <see cref="Injector"/>.</summary>
    public void ApplyInstall()
    {
        var injector = Get<Injector>();
        for (var i = 0; i < _objectsMap.Count; i++) injector.Inject(_objectsMap.GetAt(i).Value);
    }

    /// <summary>Drops the binding of each object's run-time class, whatever object is bound there.</summary>
    public void Uninstall(params object[] objects)
    {
        for (var i = 0; i < objects.Length; i++)
        {
            var obj = objects[i] ?? throw new ArgumentNullException(nameof(objects), $"Uninstall: element {i} is null");
            _objectsMap.Remove(obj.GetType());
        }
    }

    public T Get<T>() => (T)Get(typeof(T));

    public object Get(Type type)
    {
        if (_objectsMap.TryGetValue(type, out var obj)) return obj;
        throw new KeyNotFoundException($"Nothing is bound under {type.FullName}");
    }

    /// <summary>The object bound under <typeparamref name="T"/>, or null while nothing is (say before the hotel loaded).</summary>
    public T? Find<T>() where T : class => _objectsMap.TryGetValue(typeof(T), out var obj) ? (T)obj : null;

    internal bool TryGet(Type type, [NotNullWhen(true)] out object? obj) => _objectsMap.TryGetValue(type, out obj);

    /// <summary>Disposes every bound disposable except this context, in binding order, then drops all bindings.</summary>
    public void Dispose()
    {
        // A copy, so a service that touches the context while it is disposed cannot disturb the walk.
        var bound = new object[_objectsMap.Count];
        for (var i = 0; i < bound.Length; i++) bound[i] = _objectsMap.GetAt(i).Value;
        foreach (var obj in bound)
            if (!ReferenceEquals(obj, this) && obj is IDisposable disposable) disposable.Dispose();
        _objectsMap.Clear();
    }
}
