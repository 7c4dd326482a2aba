using Core;
using Platform;

/// <summary>A roll object, carried or flying; its streak shows only while it flies.</summary>
public sealed class InventoryView : BehaviourComponent
{
    internal GameObject? _trail;

    public GameObject? Trail => _trail;

    public void ShowTrail() => _trail?.SetActive(true);

    public void HideTrail() => _trail?.SetActive(false);

    // A roll taken from the pool again starts without the streak of its last flight.
    protected override void OnEnable() => HideTrail();
}
