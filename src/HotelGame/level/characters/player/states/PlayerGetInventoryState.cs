using Game.Level.Inventory;

namespace Game.Level.Player.PlayerState;

/// <summary>Taking one roll from a shelf: the roll flies onto the top of the carried stack while the spot runs down.</summary>
public sealed class PlayerGetInventoryState : PlayerItemState
{
    public PlayerGetInventoryState(ItemController item) : base(item) { }

    public override void Initialize()
    {
        var count = InventoryCount(_gameManager);
        base.Initialize();
        _player.View.Idle();
        var from = _item is ItemUtilityController utility ? utility.View.AimPosition : _item.Transform.Position;
        _gameManager.FireFlyInventoryItem(InventoryType.ToiletPaper, from, _player.GetInventoryPosition(count + 1),
            _item.Model.Duration);
    }
}
