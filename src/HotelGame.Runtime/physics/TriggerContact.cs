namespace Platform;

/// <summary>Two colliders that overlap, and the fixed step that last saw them so.</summary>
internal struct TriggerContact
{
    public Collider A;
    public Collider B;
    public int SeenAt;
}
