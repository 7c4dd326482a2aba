/*
 * Does its work on entry: it launches a flying roll towards the bin, takes one roll off the
 * model's list, saves, and announces the change. The base item state handles the rest of the stay
 * at the spot. The flying roll and the carried stack are separate objects, both drawn by
 * InventoryModule.
 */
using Game.Level.Inventory;

namespace Game.Level.Player.PlayerState;

/// <summary>Throwing one carried roll into the dustbin.</summary>
public sealed class PlayerBinInventoryState : PlayerItemState
{
    private readonly InventoryType _type;

    public PlayerBinInventoryState(ItemController item, InventoryType type) : base(item)
    {
        _type = type;
        Log.Info("Dustbin0");
    }

    public override void Initialize()
    {
        Log.Info("Dustbin1");
        var model = _gameManager.Model;
        // Read before the removal below, so the flight's start height is based on the stack as it
        // was on arrival.
        var count = model.Inventories.Count;
        _player.View.Idle();
        Log.Info("Dustbin2");
        base.Initialize();
        Log.Info("Dustbin3");
        Log.Info("Dustbin " + count);
        // A utility item offers an aim point on its view; any other item is targeted at its own
        // position.
        var to = _item is ItemUtilityController dustbin ? dustbin.View.AimPosition : _item.Transform.Position;
        _gameManager.FireFlyInventoryItem(InventoryType.ToiletPaper, _player.GetInventoryPosition(count), to,
            _item.Model.Duration);
        model.Inventories.Remove(_type);
        Log.Info("Dustbin " + _type);
        Log.Info("Dustbin5");
        model.Save();
        Log.Info("Dustbin6");
        // Must follow the removal: InventoryModule rebuilds the stack only if it finds a different
        // list length when notified.
        model.SetChanged();
        Log.Info("Dustbin7");
    }

    public override void Dispose()
    {
        base.Dispose();
        Log.Info("Dustbin8");
    }
}
