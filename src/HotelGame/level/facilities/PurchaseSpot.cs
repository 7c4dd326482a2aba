using Game;
using Game.Level.Player.PlayerState;

/// <summary>
/// The purchase spot's part of the states that offer it, the same for every kind: for sale (the badge in its
/// purchase look, one unit of the wallet paid per frame on the spot, the kind's completion once the last unit is
/// paid) or locked until a hotel level (the badge names the level; stepping on the spot explains and stops the
/// player, taking no cash). A state opens it on entry and closes it on exit, which takes the spot back.
/// </summary>
public sealed class PurchaseSpot
{
    private GameManager _gameManager = null!;
    private EntityModel _model = null!;
    private EntityHudView _hud = null!;
    private ItemController? _spot;
    private Action? _bought;
    private Action<ItemController>? _onPay;
    private Action<ItemController>? _onLocked;

    /// <summary>Offers the place for sale; <paramref name="bought"/> runs once, on the frame that pays the last unit.</summary>
    public void OpenForSale(GameManager gameManager, EntityModel model, EntityHudView hud, ItemController spot, Action bought)
    {
        Open(gameManager, model, hud, spot, locked: false);
        _bought = bought;
        spot.PLAYER_ON_ITEM += _onPay ??= Pay;
    }

    /// <summary>Shows the place waiting for the hotel level its model targets.</summary>
    public void OpenLocked(GameManager gameManager, EntityModel model, EntityHudView hud, ItemController spot)
    {
        Open(gameManager, model, hud, spot, locked: true);
        spot.PLAYER_ON_ITEM += _onLocked ??= Locked;
    }

    public void Close()
    {
        if (_spot == null) return;
        _spot.PLAYER_ON_ITEM -= _onPay;
        _spot.PLAYER_ON_ITEM -= _onLocked;
        _gameManager.RemoveItem(_spot);
        _spot = null;
    }

    private void Open(GameManager gameManager, EntityModel model, EntityHudView hud, ItemController spot, bool locked)
    {
        Close();
        _gameManager = gameManager;
        _model = model;
        _hud = hud;
        _spot = spot;
        model.IsLocked = locked;
        model.SetChanged();
        hud.GameObject.SetActive(true);
        if (locked) hud.Locked();
        else hud.ReadyToPuchase();
        gameManager.AddItem(spot);
    }

    private void Pay(ItemController spot)
    {
        if (EntityPayment.PayPurchase(_gameManager, _model, _hud.Transform.Position)) _bought?.Invoke();
    }

    // The notice names the level at the spot and the player stops; the spot is offered again, since the player's
    // behaviour took it out of the registry when it stepped on it.
    private void Locked(ItemController spot)
    {
        _gameManager.FireNotificationNeedLvl(spot.Transform.Position, _model.TargetPurchaseValue);
        _gameManager.Player?.SwitchToState(new PlayerPauseState());
        _gameManager.AddItem(spot);
    }
}
