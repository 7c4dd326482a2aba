using Core;
using Platform;

/// <summary>
/// A guest arriving at the reception offers the free receptionist. The offer stays until the player answers it: a
/// guest at the desk is served (or walks past the edge of this volume) within half a second, and an offer closed
/// with it could not be taken at all.
/// </summary>
public sealed class ReceptionPanelTrigger : BehaviourComponent, ITriggerHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(checkplayer.CustomerTag)) MainManager.Instance?.ReceptionBuy();
    }
}
