using Game.Level.Inventory;

namespace Game.Level.Player.PlayerState;

/// <summary>Handing the top roll to a toilet cabin: it leaves the carried stack at once and flies into the cabin.</summary>
public sealed class PlayerPassInventoryState : PlayerItemState
{
    private readonly InventoryType _type;

    public PlayerPassInventoryState(ItemController item, InventoryType type) : base(item) => _type = type;

    public override void Initialize()
    {
        var model = _gameManager.Model;
        var count = model.Inventories.Count;
        base.Initialize();
        _player.View.Idle();
        var to = _item is ItemToiletController cabin ? cabin.View.AimPosition : _item.Transform.Position;
        _gameManager.FireFlyInventoryItem(_type, _player.GetInventoryPosition(count), to, _item.Model.Duration);
        model.Inventories.Remove(_type);
        model.Save();
        model.SetChanged();
    }
}
