/*
 * Routes a room to its starting state: Initialize reads the saved purchase, use flag and progress,
 * then switches state before returning, so it subscribes to nothing and Dispose has nothing to
 * undo.
 */
using Injection;

namespace Game.Level.Room.RoomState;

/// <summary>Decides at once, from what is saved and the hotel's progress, where a room starts.</summary>
public sealed class RoomInitializeState : RoomState
{
    [Inject] private GameManager _gameManager = null!;

    public override void Initialize()
    {
        var model = _room.Model;
        var game = _gameManager.Model;
        var area = _gameManager.FindArea(model.Area);
        var isAreaPurchased = area != null && area.Model.IsPurchased;
        // A missing area counts as not bought; a bought room without its area falls through to the
        // sale check.
        if (model.IsPurchased && isAreaPurchased)
        {
            if (game.LoadPlaceIsUsed(model.ID)) _room.SwitchToState<RoomUsedState>();
            else _room.SwitchToState<RoomAvailableState>();
            return;
        }
        if (_room.IsPurchasable(isAreaPurchased, game.LoadProgress(), model.TargetPurchaseValue))
            _room.SwitchToState<RoomReadyToPurchaseState>();
        else
            _room.SwitchToState<RoomHiddenState>();
    }

    public override void Dispose() { }
}
