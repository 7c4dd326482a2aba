using System.Numerics;

namespace Platform;

/// <summary>
/// A volume on its object that takes part in trigger contacts. Contacts are found on the fixed step between
/// every pair in which at least one collider <see cref="IsTrigger"/>; both sides hear of them through the
/// <see cref="ITriggerHandler"/> components on their objects and through the events here. The object's
/// <see cref="GameObject.Tag"/> ("Player", "Customer") tells handlers what came in.
/// </summary>
public abstract class Collider : Component
{
    internal int Id;
    internal bool InWorld;

    /// <summary>A trigger only reports contacts; a plain collider is what enters triggers.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>
    /// When set, the collider makes contacts only with colliders whose object carries this tag (a coin with the
    /// player): it is then tested against those alone, so a thousand of them cost a thousand tests, not a million.
    /// </summary>
    public string? ContactsOnlyWith { get; set; }

    private Vector3 _center;
    private int _seenVersion;
    private bool _shapeChanged = true;

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            _shapeChanged = true;
        }
    }

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public event Action<Collider>? TriggerEntered;

    public event Action<Collider>? TriggerStayed;

    public event Action<Collider>? TriggerExited;

    /// <summary>World centre as of the last <see cref="Refresh"/>.</summary>
    internal Vector3 WorldCenter;

    /// <summary>A world box holding the whole shape, as of the last <see cref="Refresh"/>: pairs whose boxes miss are never tested.</summary>
    internal Vector3 BoundsMin;

    internal Vector3 BoundsMax;

    // Wider than any rounding of the exact tests, which count touching as overlapping.
    private protected const float BoundsMargin = 1e-3f;

    /// <summary>Works out the world shape before the pairs are tested, when the object or the shape changed since the last time.</summary>
    internal void Refresh()
    {
        var version = Transform.WorldVersion;
        if (!_shapeChanged && version == _seenVersion) return;
        _shapeChanged = false;
        _seenVersion = version;
        WorldCenter = Transform.TransformPoint(_center);
        RefreshShape();
    }

    private protected abstract void RefreshShape();

    private protected void ShapeChanged() => _shapeChanged = true;

    internal static bool BoundsMeet(Collider a, Collider b) =>
        a.BoundsMin.X <= b.BoundsMax.X && b.BoundsMin.X <= a.BoundsMax.X
        && a.BoundsMin.Y <= b.BoundsMax.Y && b.BoundsMin.Y <= a.BoundsMax.Y
        && a.BoundsMin.Z <= b.BoundsMax.Z && b.BoundsMin.Z <= a.BoundsMax.Z;

    internal abstract bool Overlaps(Collider other);

    protected internal sealed override void OnEnable() => GameObject.Runtime.Physics.Add(this);

    protected internal sealed override void OnDisable() => GameObject.Runtime.Physics.Remove(this);

    internal void FireEntered(Collider other) => TriggerEntered?.Invoke(other);

    internal void FireStayed(Collider other) => TriggerStayed?.Invoke(other);

    internal void FireExited(Collider other) => TriggerExited?.Invoke(other);
}
