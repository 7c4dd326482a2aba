namespace Platform;

/// <summary>A contact change found in a fixed step, delivered once the whole step is known.</summary>
internal readonly record struct TriggerEvent(TriggerEventKind Kind, long Key, Collider A, Collider B);
