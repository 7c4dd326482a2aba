namespace Platform;

/// <summary>
/// Base of everything attached to a <see cref="GameObject"/>. Lifecycle, in order: created (<see cref="Awake"/>,
/// once, when the object is first active in the hierarchy), enabled (<see cref="OnEnable"/>), <see cref="Start"/>
/// (once, before its first frame call), frame calls (<see cref="FixedUpdate"/>, <see cref="Update"/>,
/// <see cref="LateUpdate"/>), disabled (<see cref="OnDisable"/>) and destroyed (<see cref="OnDestroy"/>).
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool Registered;
    internal bool Destroyed;
    internal int RegistryIndex = -1;
    internal int RoutineCount;

    /// <summary>The object this component is attached to; throws once the component is destroyed.</summary>
    public GameObject GameObject
    {
        get
        {
            if (Destroyed || _gameObject == null)
                throw new InvalidOperationException($"{GetType().Name} was used after it was destroyed");
            return _gameObject;
        }
    }

    public Transform Transform => GameObject.Transform;

    /// <summary>The object, or null before the component is attached and after it is destroyed.</summary>
    internal GameObject? AttachedObject => Destroyed ? null : _gameObject;

    public bool IsDestroyed => Destroyed;

    /// <summary>Whether this component wants its calls; it only gets them while its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject != null && !Destroyed) _gameObject.Runtime.Registry.Refresh(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && _gameObject != null && _gameObject.ActiveInHierarchy;

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public override string ToString() => _gameObject == null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
