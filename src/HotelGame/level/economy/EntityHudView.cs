using Game;
using Game.UI;
using Platform;
using Platform.UI;

/// <summary>The badge over a facility's purchase spot: a lock, buy or upgrade icon with an info and a price line.</summary>
public class EntityHudView : BaseHudWithModel<EntityModel>
{
    private GameObject? _lockedIcon;
    private GameObject? _purchaseIcon;
    private GameObject? _updateIcon;
    internal Label? _infoText;
    internal Label? _priceText;
    protected string _info = "";
    protected string _price = "";

    /// <summary>The texts last shown, for checks and for views that draw the badge themselves.</summary>
    public string Info => _info;

    public string Price => _price;

    /// <summary>Makes <paramref name="hud"/> a badge with its three icons.</summary>
    public static EntityHudView On(GameObject hud, GameObject lockedIcon, GameObject purchaseIcon, GameObject updateIcon)
    {
        var view = hud.AddComponent<EntityHudView>();
        view._lockedIcon = lockedIcon;
        view._purchaseIcon = purchaseIcon;
        view._updateIcon = updateIcon;
        return view;
    }

    public void Locked() => ShowIcon(_lockedIcon);

    public void ReadyToPuchase() => ShowIcon(_purchaseIcon);

    public void ReadyToUpdate() => ShowIcon(_updateIcon);

    protected override void OnEnable() { }

    protected override void OnDisable() { }

    protected override void OnModelChanged(EntityModel model)
    {
        var icon = GameConstants.CashIconString;
        _info = model.Type.ToString();
        _price = icon + " " + MathUtil.NiceCash(model.PricePurchase);
        if (model.Type is EntityType.Area or EntityType.Elevator)
        {
            if (model.IsLocked)
            {
                _info = "Level " + model.TargetPurchaseValue;
                _price = "";
            }
            else
            {
                _info = model.Type == EntityType.Area ? "New Area" : "New Hotel";
            }
        }
        if (model.IsPurchased)
        {
            _price = icon + " " + MathUtil.NiceCash(model.PriceNextLvl);
            _info = "Lvl " + (model.LvlNext + 1);
            if (model.Type == EntityType.Cleaner) _info = "Speed";
            else if (model.Type == EntityType.Reception) _info = "Receptionist";
        }
        if (_infoText != null) _infoText.Text = _info;
        if (_priceText != null) _priceText.Text = _price;
    }

    private void ShowIcon(GameObject? shown)
    {
        _lockedIcon?.SetActive(shown == _lockedIcon);
        _purchaseIcon?.SetActive(shown == _purchaseIcon);
        _updateIcon?.SetActive(shown == _updateIcon);
    }
}
