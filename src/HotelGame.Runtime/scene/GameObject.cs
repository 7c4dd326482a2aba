/*
 * Gives a scene object its name, transform, scene and components, and turns changes of its active
 * state into registry calls that start or stop those components. An object runs only while its own
 * flag and the flag of each ancestor are set, which is worked out on demand by walking up the
 * transforms. Code that changes a flag reads the old result first and hands it to
 * OnHierarchyChanged, which calls the registry only when the result flipped. Destroying goes in a
 * fixed order: deactivate while the tree is whole, detach, then mark objects and components as
 * destroyed.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// A named scene object with a transform, an active flag, an ordered list of children and components.
/// Objects made while their root is inactive get their created and enabled calls when it is activated, so a
/// builder can set a component's fields before the component first runs.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf;
    private Scene? _scene;

    public GameObject(string name = "GameObject", bool active = true) : this(name, active, null) { }

    public GameObject(string name, bool active, Transform? parent)
    {
        // Set first, because the scene lookup below goes through it.
        Runtime = Runtime.Current;
        Name = name;
        _activeSelf = active;
        Transform = new Transform(this);
        if (parent != null)
        {
            _scene = parent.GameObject.Scene;
            Transform.SetParent(parent, false);
        }
        else
        {
            // Can be null; the object then belongs to no scene and is in no root list.
            _scene = Runtime.Scenes.SceneForNewObjects;
            _scene?.AddRoot(this);
        }
    }

    internal Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public Scene? Scene => _scene;

    public bool ActiveSelf => _activeSelf;

    public bool IsDestroyed { get; private set; }

    public bool ActiveInHierarchy
    {
        // A child with its flag set under a parent with its flag cleared has ActiveSelf true but
        // gives false here.
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public int ComponentCount => _components.Count;

    /// <summary>
    /// Indexes in the order of adding and, unlike GetComponent, does not skip destroyed components.
    /// </summary>
    public Component GetComponentAt(int index) => _components[index];

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public Component AddComponent(Component component)
    {
        ThrowIfDestroyed();
        // Attached and listed before activation, so the component's first calls can already use
        // its GameObject and be found by GetComponent. On an inactive object, activation waits for
        // OnHierarchyChanged.
        component.Attach(this);
        if (component is UI.RectTransform rect) Transform.Rect = rect;
        _components.Add(component);
        if (ActiveInHierarchy) Runtime.Registry.Activate(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // The first match in order of adding wins. DestroyTree leaves its components in the list,
        // so the Destroyed test is what hides them.
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.Destroyed) return c;
        return null;
    }

    /// <summary>
    /// Appends without clearing the list, which lets GetComponentsInChildren gather a whole tree
    /// into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) results.Add(t);
    }

    /// <summary>Depth-first search of this object and its descendants (inactive ones with <paramref name="includeInactive"/>).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (_activeSelf == value) return;
        // Must be read before the flag changes. Under an inactive parent it is false before and
        // after, so only the flag changes and no component is called.
        var was = ActiveInHierarchy;
        _activeSelf = value;
        // Shown or hidden, a UI object changes what its canvas lays out and draws.
        UI.UiSystem.MarkChanged(Transform);
        OnHierarchyChanged(was);
    }

    internal void OnHierarchyChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive) return;
        if (now) Runtime.Registry.ActivateTree(this);
        else Runtime.Registry.DeactivateTree(this);
    }

    /// <summary>
    /// Sets the scene on the whole subtree but leaves the root lists alone; the public overload
    /// updates those.
    /// </summary>
    internal void MoveToScene(Scene? scene)
    {
        _scene = scene;
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.MoveToScene(scene);
    }

    /// <summary>Moves a root object into another loaded scene.</summary>
    public void MoveToScene(Scene target, bool asRoot)
    {
        if (!asRoot) { MoveToScene(target); return; }
        if (Transform.Parent != null) Transform.SetParent(null);
        // Runs while _scene still names the old scene; the next call overwrites it.
        _scene?.RemoveRoot(this);
        MoveToScene(target);
        target.AddRoot(this);
    }

    /// <summary>Destroys the object, its children and all their components at once (disabled, then destroyed calls).</summary>
    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject == null || gameObject.IsDestroyed) return;
        // Comes before anything is marked destroyed, so disabled calls can still reach their
        // object and its parents.
        if (gameObject.ActiveInHierarchy) gameObject.Runtime.Registry.DeactivateTree(gameObject);
        if (gameObject.Transform.Parent == null) gameObject._scene?.RemoveRoot(gameObject);
        gameObject.Transform.DetachForDestroy();
        gameObject.DestroyTree();
    }

    /// <summary>Destroys one component: disabled call if it was running, then its destroyed call.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.Destroyed) return;
        var owner = component.GameObject;
        if (component.Registered) owner.Runtime.Registry.Deactivate(component);
        // A component that was never awake gets no destroyed call. Destroyed is set only
        // afterwards, because the component's GameObject throws once it is true.
        if (component.Awoken) component.OnDestroy();
        component.Destroyed = true;
        owner._components.Remove(component);
        if (owner.Transform.Rect == component) owner.Transform.Rect = null;
    }

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Instantiate(position, rotation, parent);

    private void DestroyTree()
    {
        // Set before any OnDestroy runs, so a callback that tries to add a component here gets an
        // exception instead of changing the list being looped over. Children go first, last to
        // first, then this object's own components.
        IsDestroyed = true;
        for (var i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).GameObject.DestroyTree();
        foreach (var c in _components)
        {
            if (c.Awoken && !c.Destroyed) c.OnDestroy();
            c.Destroyed = true;
        }
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"{Name} was used after it was destroyed");
    }

    public override string ToString() => Name;
}
