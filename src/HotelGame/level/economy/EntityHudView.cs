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
    internal GameObject? _badge;
    protected string _info = "";
    protected string _price = "";
    private (EntityType Type, bool IsLocked, bool IsPurchased, int Target, int Price, int PriceNext, int LvlNext) _shownFor;
    private bool _isShown;
    private System.Numerics.Vector2 _infoPlace;
    private bool _isInfoPlaced;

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

    // A badge with nothing bound (a facility whose kind is not running) shows no empty panel.
    protected override void OnApplyModel(EntityModel? model)
    {
        _badge?.SetActive(model != null);
        _isShown = false;
    }

    /// <summary>What the reception's badge says in place of a price: receptionists come from the reward offer.</summary>
    public const string ReceptionistPrice = "Reward";

    protected override void OnModelChanged(EntityModel model)
    {
        // The model hears of every unit collected from its pile: the texts are rebuilt only when what they show changed.
        var shownFor = (model.Type, model.IsLocked, model.IsPurchased, model.TargetPurchaseValue, model.PricePurchase,
            model.PriceNextLvl, model.LvlNext);
        if (_isShown && shownFor == _shownFor) return;
        _shownFor = shownFor;
        _isShown = true;
        string info, price;
        if (model.IsPurchased)
        {
            info = model.Type switch
            {
                EntityType.Cleaner => "Speed",
                // The reception's spot only hands over a receptionist granted by a reward; it never takes cash.
                EntityType.Reception => "Receptionist",
                _ => NumberedText(_info, "Lvl ", model.LvlNext + 1),
            };
            price = model.Type == EntityType.Reception ? ReceptionistPrice : PriceText(_price, model.PriceNextLvl);
        }
        else if (model.Type is EntityType.Area or EntityType.Elevator && model.IsLocked)
        {
            info = NumberedText(_info, "Level ", model.TargetPurchaseValue);
            price = "";
        }
        else
        {
            info = model.Type switch
            {
                EntityType.Area => "New Area",
                EntityType.Elevator => "New Hotel",
                _ => model.Type.ToString(),
            };
            price = PriceText(_price, model.PricePurchase);
        }
        _info = info;
        _price = price;
        if (_infoText != null) _infoText.Text = _info;
        if (_priceText != null) _priceText.Text = _price;
        Arrange(_price.Length > 0);
    }

    // Paying changes the price on every unit, yet mostly not its short text ("1.2k"): the text is written out and
    // compared with the one shown before a string is made.
    private static string PriceText(string shown, int amount)
    {
        var icon = GameConstants.CashIconString;
        Span<char> text = stackalloc char[icon.Length + 1 + MathUtil.MaxNiceCashLength];
        icon.AsSpan().CopyTo(text);
        text[icon.Length] = ' ';
        var length = icon.Length + 1 + MathUtil.NiceCash(amount, text[(icon.Length + 1)..]);
        return Reuse(shown, text[..length]);
    }

    private static string NumberedText(string shown, string prefix, int number)
    {
        Span<char> text = stackalloc char[prefix.Length + 11];
        prefix.AsSpan().CopyTo(text);
        number.TryFormat(text[prefix.Length..], out var digits, default, System.Globalization.CultureInfo.InvariantCulture);
        return Reuse(shown, text[..(prefix.Length + digits)]);
    }

    private static string Reuse(string shown, ReadOnlySpan<char> text) => text.SequenceEqual(shown) ? shown : new string(text);

    // Without a price (a spot waiting for a hotel level) the info line moves to the middle of the badge.
    private void Arrange(bool hasPrice)
    {
        if (_infoText == null || _priceText == null) return;
        _priceText.GameObject.SetActive(hasPrice);
        var rect = _infoText.RectTransform;
        if (!_isInfoPlaced)
        {
            _infoPlace = rect.AnchoredPosition;
            _isInfoPlaced = true;
        }
        rect.AnchoredPosition = hasPrice ? _infoPlace : _infoPlace with { Y = 0f };
    }

    private void ShowIcon(GameObject? shown)
    {
        _lockedIcon?.SetActive(shown == _lockedIcon);
        _purchaseIcon?.SetActive(shown == _purchaseIcon);
        _updateIcon?.SetActive(shown == _updateIcon);
    }
}
