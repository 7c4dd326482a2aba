using Game.Level.Player.PlayerState;
using Game.UI;
using Injection;

namespace Game.Level.Room.RoomState;

/// <summary>
/// For sale: the outline stands, the badge shows the price, and the purchase spot takes the player's cash one unit
/// a frame. The last unit builds the room, awards its progress and shows it off with the camera.
/// </summary>
public sealed class RoomReadyToPurchaseState : RoomState
{
    [Inject] private GameManager _gameManager = null!;
    [Inject] private GameView _gameView = null!;

    private Action<ItemController>? _onPlayerOnItem;
    private Action<int>? _onLevelChanged;

    public override void Initialize()
    {
        var view = _room.View;
        view.HudView.GameObject.SetActive(true);
        view.HudView.ReadyToPuchase();
        view.MeshesHolder.SetActive(false);
        view.HideWallsPurchasedState();
        view.OutsideWalls.HideAllMeshes();
        view.UpdateWallsHiddenState(_gameManager.Model.LoadLvl());
        _onPlayerOnItem ??= OnPlayerOnItem;
        _onLevelChanged ??= OnLevelChanged;
        _room.ItemBuyUpdate.PLAYER_ON_ITEM += _onPlayerOnItem;
        _gameManager.AddItem(_room.ItemBuyUpdate);
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
    }

    public override void Dispose()
    {
        _gameManager.LEVEL_CHANGED -= _onLevelChanged;
        _room.ItemBuyUpdate.PLAYER_ON_ITEM -= _onPlayerOnItem;
        _gameManager.RemoveItem(_room.ItemBuyUpdate);
    }

    private void OnLevelChanged(int lvl) => _room.View.UpdateWallsHiddenState(lvl);

    private void OnPlayerOnItem(ItemController spot)
    {
        var model = _room.Model;
        if (!EntityPayment.PayPurchase(_gameManager, model, _room.View.HudView.Transform.Position)) return;
        var camera = _gameView.CameraController;
        camera.SetTarget(_room.View.Transform);
        camera.ZoomIn(true);
        var player = _gameManager.Player;
        if (player != null) _gameManager.FireAddGameProgress(player.Transform.Position, model.PurchaseProgressReward);
        _room.SwitchToState<RoomAvailableState>();
        player?.SwitchToState(new PlayerPauseState());
    }
}
