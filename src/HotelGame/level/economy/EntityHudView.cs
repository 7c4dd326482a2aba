using Core;
using Platform;
using Platform.UI;

/// <summary>The badge over a facility's purchase spot: a lock, buy or upgrade icon with an info and a price line.</summary>
public class EntityHudView : BehaviourWithModel<EntityModel>
{
    internal GameObject? _lockedIcon;
    internal GameObject? _purchaseIcon;
    internal GameObject? _updateIcon;
    internal Label? _infoText;
    internal Label? _priceText;
    protected string _info = "";
    protected string _price = "";

    public void Locked() => ShowIcon(_lockedIcon);

    public void ReadyToPuchase() => ShowIcon(_purchaseIcon);

    public void ReadyToUpdate() => ShowIcon(_updateIcon);

    protected override void OnModelChanged(EntityModel model) { }

    private void ShowIcon(GameObject? shown)
    {
        _lockedIcon?.SetActive(shown == _lockedIcon);
        _purchaseIcon?.SetActive(shown == _purchaseIcon);
        _updateIcon?.SetActive(shown == _updateIcon);
    }
}
