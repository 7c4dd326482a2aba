namespace Platform;

/// <summary>
/// A component that hears about trigger contacts of the colliders on its own object: when another collider
/// starts to overlap one, every fixed step while it does, and when it stops (or is disabled or destroyed inside).
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
