using Core;
using Platform;

/// <summary>A guest arriving at the reception offers the free receptionist; the offer closes when the guest leaves.</summary>
public sealed class ReceptionPanelTrigger : BehaviourComponent, ITriggerHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(checkplayer.CustomerTag)) MainManager.Instance?.ReceptionBuy();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(checkplayer.CustomerTag)) MainManager.Instance?.ReceptionBuyfalse();
    }
}
