using Game.Level.Inventory;

namespace Game.Level.Player.PlayerState;

/// <summary>
/// Standing still. Touching the stick starts walking; once a second the player looks for the spot it stands on and
/// starts working on it.
/// </summary>
public sealed class PlayerIdleState : PlayerFindEntityState
{
    private Action? _onTick;

    public override void Initialize()
    {
        base.Initialize();
        _player.View.NavigationAgent.Enabled = false;
        _player.View.Idle(InventoryCount(_gameManager));
        _onTick ??= OnTICK;
        _timer.TICK += _onTick;
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_onTick != null) _timer.TICK -= _onTick;
    }

    private void OnTICK()
    {
        if (_gameView.Joystick.IsTouched) _player.SwitchToState(new PlayerWalkState());
    }

    protected override void OnSecondTick()
    {
        base.OnSecondTick();
        FindClosestUsedItem();
    }

    /// <summary>Starts the work the spot under the player asks for, when the player can do it.</summary>
    public void FindClosestUsedItem()
    {
        var item = _gameManager.FindClosestUsedItem();
        if (item == null) return;
        switch (item.Type)
        {
            case ItemType.Clean:
                _player.SwitchToState(new PlayerCleaningState(item));
                return;
            case ItemType.CashPile:
            case ItemType.BuyUpdate:
                _player.SwitchToState(new PlayerOnItemState(item));
                return;
            case ItemType.ReceptionDesk:
                _player.SwitchToState(new PlayerReceptionState(item));
                return;
            case ItemType.ToiletCabine when HasInventory(GetInventory(item.Type)):
                _player.SwitchToState(new PlayerPassInventoryState(item, InventoryType.ToiletPaper));
                return;
            case ItemType.UtilityToiletPaper when InventoryCount(_gameManager) < _config.InventoryMax:
                _player.SwitchToState(new PlayerGetInventoryState(item));
                return;
            case ItemType.Dustbin when HasInventory(GetInventory(item.Type)):
                Log.Info("DUSTBIN SITUATION WORKING");
                _player.SwitchToState(new PlayerBinInventoryState(item, InventoryType.ToiletPaper));
                return;
            case ItemType.ShowHud:
                _player.SwitchToState(new PlayerElevatorState(item));
                return;
            default:
                Log.Info("DUSTBIN SITUATION Can WORKING");
                return;
        }
    }

    /// <summary>What the player must carry to use a spot of <paramref name="type"/>.</summary>
    public InventoryType GetInventory(ItemType type) =>
        type is ItemType.ToiletCabine or ItemType.Dustbin ? InventoryType.ToiletPaper : InventoryType.None;

    public bool HasInventory(InventoryType inventory) => _gameManager.Model.Inventories.Contains(inventory);
}
