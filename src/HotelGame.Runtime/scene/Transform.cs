using System.Numerics;

namespace Platform;

/// <summary>
/// Position, rotation and scale of a <see cref="GameObject"/> relative to its parent. The world is Y-up with
/// forward along +Z at yaw 0; a positive yaw turns clockwise seen from above (yaw 90 faces +X). The world position and
/// rotation are kept from their last reading until this transform or one above it changes, worked out by the same
/// sums as a fresh reading, so a kept one is the very same value. The world scale is worked out each time: it is read
/// seldom, and every transform would carry it.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    // Goes up at every change of this transform's world pose (and each time its kept pose is worked out again).
    private int _version;
    // Made at the first world reading under a parent: a root's pose is its local one, and most of what a level is
    // built of is never read again, so it carries no pose of its own.
    private KeptPose? _kept;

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
            if (_parent == null) return _localPosition;
            Validate();
            return _kept!.Position;
        }
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (_parent == null) return _localRotation;
            Validate();
            return _kept!.Rotation;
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
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>Changes whenever the world pose may have changed: a reader that kept what it worked out from it can skip the work while it holds.</summary>
    internal int WorldVersion
    {
        get
        {
            if (_parent != null) Validate();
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
            // With row vectors the leftmost factor applies first: scale, rotate, translate, then
            // the parent's matrix.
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
        // Undoes the ancestors first, root downwards, then this transform's own steps in reverse.
        // Unrotated at x 5 with scale 2, world x 7 gives (7 - 5) / 2 = 1. A zero scale component
        // makes the division non-finite.
        var p = _parent == null ? world : _parent.InverseTransformPoint(world);
        return Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation)) / _localScale;
    }

    /// <summary>
    /// Applies rotation only, so neither position nor scale affects the result.
    /// </summary>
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
        // A target within about 1e-6 units gives no usable direction, so the rotation stays as it
        // is.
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
        Changed();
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
        Changed();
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
        // Each part is matched against direct children only, and the first sibling of that name
        // wins.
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
        Changed();
        Rect?.MarkChanged();
    }

    private void SetLocalRotation(Quaternion value)
    {
        _localRotation = value;
        Changed();
    }

    private void Changed()
    {
        _version++;
        if (_kept != null) _kept.Stale = true;
    }

    // Up the chain first: a parent that changed has a new version, and what hangs under it is worked out again.
    private void Validate()
    {
        var parent = _parent!;
        if (parent._parent != null) parent.Validate();
        _kept ??= new KeptPose();
        if (!_kept.Stale && _kept.ParentVersion == parent._version) return;
        _kept.Stale = false;
        _kept.ParentVersion = parent._version;
        _kept.Position = parent.TransformPoint(_localPosition);
        _kept.Rotation = Quaternion.Normalize((parent._parent == null ? parent._localRotation : parent._kept!.Rotation) * _localRotation);
        _version++;
    }

    /// <summary>The world pose last worked out under a parent, and the parent's version it was worked out from.</summary>
    private sealed class KeptPose
    {
        public bool Stale = true;
        public int ParentVersion;
        public Vector3 Position;
        public Quaternion Rotation;
    }

    internal void DetachForDestroy()
    {
        UI.UiSystem.MarkChanged(_parent);
        if (_parent != null) _parent._children.Remove(this);
        _parent = null;
        Changed();
    }
}
