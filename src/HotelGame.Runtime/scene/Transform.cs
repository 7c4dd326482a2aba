using System.Numerics;

namespace Platform;

/// <summary>
/// Position, rotation and scale of a <see cref="GameObject"/> relative to its parent. The world is Y-up with
/// forward along +Z at yaw 0; a positive yaw turns clockwise seen from above (yaw 90 faces +X). The world position,
/// rotation and scale are kept from their last reading until this transform or one above it changes, worked out by
/// the same sums as before, so a cached reading is the very value a fresh one would be.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    // The world readings below hold while _stale is false and the parent's version is the one they were made from.
    private bool _stale = true;
    private int _version;
    private int _parentVersion;
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _lossyScale;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent => _parent;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition { get => _localPosition; set => SetLocal(ref _localPosition, value); }

    public Quaternion LocalRotation { get => _localRotation; set => SetLocalRotation(Quaternion.Normalize(value)); }

    public Vector3 LocalScale { get => _localScale; set => SetLocal(ref _localScale, value); }

    /// <summary>The UI rectangle of this object, if it has one: its canvas hears when the transform moves.</summary>
    internal UI.RectTransform? Rect { get; set; }

    public Vector3 LocalEulerAngles
    {
        get => Euler.ToEuler(_localRotation);
        set => SetLocalRotation(Euler.ToQuaternion(value));
    }

    public Vector3 Position
    {
        get
        {
            Validate();
            return _position;
        }
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Validate();
            return _rotation;
        }
        set => SetLocalRotation(_parent == null
            ? Quaternion.Normalize(value)
            : Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * value));
    }

    /// <summary>World rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Euler.ToEuler(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>Product of the scales down the hierarchy (exact without rotated non-uniform parents).</summary>
    public Vector3 LossyScale
    {
        get
        {
            Validate();
            return _lossyScale;
        }
    }

    /// <summary>Changes whenever the world pose may have changed: a reader that kept what it worked out from it can skip the work while it holds.</summary>
    internal int WorldVersion
    {
        get
        {
            Validate();
            return _version;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                * Matrix4x4.CreateTranslation(_localPosition);
            return _parent == null ? local : local * _parent.LocalToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector3.Transform(local * _localScale, _localRotation) + _localPosition;
        return _parent == null ? p : _parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = _parent == null ? world : _parent.InverseTransformPoint(world);
        return Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation)) / _localScale;
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the transform so that its forward points at <paramref name="target"/>, keeping +Y up.</summary>
    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Euler.LookRotation(dir);
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Reparents; with <paramref name="keepWorld"/> the world pose stays where it was.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"{GameObject.Name} cannot become a child of its own descendant");
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;
        UI.UiSystem.MarkChanged(this);
        if (_parent == null) GameObject.Scene?.RemoveRoot(GameObject);
        else _parent._children.Remove(this);
        _parent = parent;
        _stale = true;
        if (parent == null) GameObject.Scene?.AddRoot(GameObject);
        else
        {
            parent._children.Add(this);
            GameObject.MoveToScene(parent.GameObject.Scene);
        }
        if (keepWorld)
        {
            Position = worldPos;
            Rotation = worldRot;
            _localScale = parent == null ? worldScale : worldScale / parent.LossyScale;
        }
        _stale = true;
        UI.UiSystem.MarkChanged(this);
        GameObject.OnHierarchyChanged(wasActive);
    }

    public int GetSiblingIndex()
    {
        if (_parent != null) return _parent._children.IndexOf(this);
        return GameObject.Scene?.RootIndexOf(GameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) { GameObject.Scene?.SetRootIndex(GameObject, index); return; }
        UI.UiSystem.MarkChanged(_parent);
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a direct child by name, or a descendant by a "a/b/c" path.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
                if (child.GameObject.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    // A move makes the world readings stale and is news to the canvas of a UI object.
    private void SetLocal(ref Vector3 field, Vector3 value)
    {
        if (value == field) return;
        field = value;
        _stale = true;
        Rect?.MarkChanged();
    }

    private void SetLocalRotation(Quaternion value)
    {
        _localRotation = value;
        _stale = true;
    }

    // Up the chain first: a parent that changed gives a new version, and what hangs under it is worked out again.
    private void Validate()
    {
        if (_parent == null)
        {
            if (!_stale) return;
            _position = _localPosition;
            _rotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _parent.Validate();
            if (!_stale && _parentVersion == _parent._version) return;
            _parentVersion = _parent._version;
            _position = _parent.TransformPoint(_localPosition);
            _rotation = Quaternion.Normalize(_parent._rotation * _localRotation);
            _lossyScale = _parent._lossyScale * _localScale;
        }
        _stale = false;
        _version++;
    }

    internal void DetachForDestroy()
    {
        UI.UiSystem.MarkChanged(_parent);
        if (_parent != null) _parent._children.Remove(this);
        _parent = null;
        _stale = true;
    }
}
