namespace Game.Level.Player.PlayerState;

/// <summary>
/// Standing on a cash pile or a purchase spot: the spot hears about it every frame (a pile gives one unit of cash, a
/// spot takes one). It never ends by itself; a facility pauses the player once its price is paid.
/// </summary>
public sealed class PlayerOnItemState : PlayerItemState
{
    public PlayerOnItemState(ItemController item) : base(item)
    {
        Log.Info("PlayerWalk");
        TutorialManagement.instance?.CashArrowFalse();
    }

    public override void Initialize()
    {
        base.Initialize();
        _player.View.Idle(InventoryCount(_gameManager));
    }

    public override void PlayerOnItem() => _item.FirePlayerOnItem();

    public override void OnItemFinished() { }
}
