using Game.Level.Inventory;

namespace Game.Level.Player.PlayerState;

/// <summary>
/// Handing the top roll to a toilet cabin: it leaves the carried stack at once and flies into the cabin. Walking
/// away before the hand-over is done puts the roll back on the stack, so it is never lost on the way.
/// </summary>
public sealed class PlayerPassInventoryState : PlayerItemState
{
    private readonly InventoryType _type;
    private bool _isTaken;
    private bool _isReturned;

    public PlayerPassInventoryState(ItemController item, InventoryType type) : base(item) => _type = type;

    public override void Initialize()
    {
        var model = _gameManager.Model;
        var count = model.Inventories.Count;
        base.Initialize();
        _player.View.Idle();
        var to = _item is ItemToiletController cabin ? cabin.View.AimPosition : _item.Transform.Position;
        _gameManager.FireFlyInventoryItem(_type, _player.GetInventoryPosition(count), to, _item.Model.Duration);
        _isTaken = model.Inventories.Remove(_type);
        model.Save();
        model.SetChanged();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (IsFinished || !_isTaken) return;
        var model = _gameManager.Model;
        model.Inventories.Add(_type);
        _isReturned = true;
        model.Save();
        model.SetChanged();
    }

    /// <summary>The hand-over can still finish in the frame the player walked off; the roll put back then goes after all.</summary>
    public override void OnItemFinished()
    {
        if (_isReturned)
        {
            _isReturned = false;
            var model = _gameManager.Model;
            model.Inventories.Remove(_type);
            model.Save();
            model.SetChanged();
        }
        base.OnItemFinished();
    }
}
