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

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center { get; set; }

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public event Action<Collider>? TriggerEntered;

    public event Action<Collider>? TriggerStayed;

    public event Action<Collider>? TriggerExited;

    /// <summary>World centre as of the last <see cref="Refresh"/>.</summary>
    internal Vector3 WorldCenter;

    /// <summary>Works out the world shape once per fixed step, before the pairs are tested.</summary>
    internal virtual void Refresh() => WorldCenter = Transform.TransformPoint(Center);

    internal abstract bool Overlaps(Collider other);

    protected internal sealed override void OnEnable() => GameObject.Runtime.Physics.Add(this);

    protected internal sealed override void OnDisable() => GameObject.Runtime.Physics.Remove(this);

    internal void FireEntered(Collider other) => TriggerEntered?.Invoke(other);

    internal void FireStayed(Collider other) => TriggerStayed?.Invoke(other);

    internal void FireExited(Collider other) => TriggerExited?.Invoke(other);
}
