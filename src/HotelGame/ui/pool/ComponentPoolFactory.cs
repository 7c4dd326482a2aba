using Core;
using Platform;

namespace Game.UI;

/// <summary>
/// A pool of objects made from one template. When the component is created it makes <c>count</c> objects and takes
/// them back at once, so the pool starts full and every object inactive. Objects are handed out oldest-returned
/// first, active, under <see cref="Content"/> at the asked sibling position, and on release are deactivated and
/// moved under the pool storage (when set). Nothing is destroyed until <see cref="Dispose"/>.
/// Set it up with <see cref="Configure"/> before its object is first activated; a subclass that overrides
/// <see cref="Awake"/> calls the base first.
/// </summary>
public class ComponentPoolFactory : BehaviourComponent, IComponentPoolFactory
{
    private readonly List<GameObject> _instancesInOrder = new();
    protected readonly HashSet<GameObject> _instances = new();
    protected readonly Queue<GameObject> _pool = new();
    protected Template? _template;
    protected int _count;
    protected Transform? _content;
    protected Transform? _poolStorage;

    public Transform Content => _content ?? Transform;

    public int CountInstances => _instances.Count;

    /// <summary>Objects waiting in the pool.</summary>
    public int CountPooled => _pool.Count;

    public void Configure(Template template, int count, Transform? content = null, Transform? poolStorage = null)
    {
        _template = template ?? throw new ArgumentNullException(nameof(template));
        _count = Math.Max(0, count);
        _content = content;
        _poolStorage = poolStorage;
    }

    protected override void Awake()
    {
        if (_instances.Count != 0) return;
        for (var i = 0; i < _count; i++) GetObject(_instances.Count);
        ReleaseAllInstances();
    }

    public T? Get<T>() where T : class => Get<T>(_instances.Count);

    public T? Get<T>(int sublingIndex) where T : class
    {
        var go = GetObject(sublingIndex, requireComponent: typeof(T));
        return go?.GetComponent<T>();
    }

    public void Release<T>(T component) where T : class
    {
        var go = ObjectOf(component);
        if (go == null || !_instances.Contains(go)) return;
        ReturnToPool(go);
        _instances.Remove(go);
        _instancesInOrder.Remove(go);
    }

    public void ReleaseAllInstances()
    {
        for (var i = 0; i < _instancesInOrder.Count; i++) ReturnToPool(_instancesInOrder[i]);
        _instances.Clear();
        _instancesInOrder.Clear();
    }

    /// <summary>
    /// Makes every handed-out object the next to be handed out again, ahead of those already pooled, without
    /// deactivating or moving anything.
    /// </summary>
    public void PutInstancesToPool()
    {
        var pooled = _pool.ToArray();
        _pool.Clear();
        for (var i = 0; i < _instancesInOrder.Count; i++) _pool.Enqueue(_instancesInOrder[i]);
        for (var i = 0; i < pooled.Length; i++)
            if (!_instances.Contains(pooled[i])) _pool.Enqueue(pooled[i]);
        _instances.Clear();
        _instancesInOrder.Clear();
    }

    public void HideUnusedInstances()
    {
        foreach (var go in _pool)
            if (!go.IsDestroyed) go.SetActive(false);
    }

    public void Dispose()
    {
        ReleaseAllInstances();
        while (_pool.Count > 0) GameObject.Destroy(_pool.Dequeue());
    }

    public virtual void RemoveItem() { }

    private GameObject? GetObject(int sublingIndex, Type? requireComponent = null)
    {
        var created = false;
        // An object destroyed behind the pool's back (with the scene it was moved into) is forgotten, not reused.
        while (_pool.Count > 0 && _pool.Peek().IsDestroyed) _pool.Dequeue();
        if (_pool.Count == 0)
        {
            var made = Instantiate();
            if (made == null) return null;
            _pool.Enqueue(made);
            created = true;
        }
        var go = _pool.Peek();
        if (requireComponent != null && go.GetComponent(requireComponent) == null)
        {
            Log.Error("Error. Pool " + GameObject.Name + " objects have no " + requireComponent.Name);
            if (created)
            {
                go.SetActive(false);
                go.Transform.SetParent(_poolStorage ?? Content, false);
            }
            return null;
        }
        _pool.Dequeue();
        var content = Content;
        if (created || (_poolStorage != null && _poolStorage != content)) go.Transform.SetParent(content, false);
        _instances.Add(go);
        _instancesInOrder.Add(go);
        if (!go.ActiveSelf) go.SetActive(true);
        if (go.Transform.GetSiblingIndex() != sublingIndex) go.Transform.SetSiblingIndex(sublingIndex);
        return go;
    }

    private GameObject? Instantiate()
    {
        if (_template == null)
        {
            Log.Error("Error. Pool " + GameObject.Name + " has no template");
            return null;
        }
        return _template.Instantiate();
    }

    private void ReturnToPool(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.SetActive(false);
        if (_poolStorage != null) go.Transform.SetParent(_poolStorage, false);
        _pool.Enqueue(go);
    }

    private static GameObject? ObjectOf(object component) => component switch
    {
        Component c when !c.IsDestroyed => c.GameObject,
        GameObject go => go,
        _ => null,
    };
}
