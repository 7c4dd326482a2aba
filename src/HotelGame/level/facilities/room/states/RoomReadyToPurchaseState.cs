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

    private readonly PurchaseSpot _sale = new();
    private readonly PlaceOutline _outline = new();
    private Action? _onBought;

    public override void Initialize()
    {
        _sale.OpenForSale(_gameManager, _room.Model, _room.View.HudView, _room.ItemBuyUpdate, _onBought ??= OnBought);
        _room.View.OutsideWalls.HideAllMeshes();
        _outline.Show(_gameManager, _room.View);
    }

    public override void Dispose()
    {
        _outline.Stop();
        _sale.Close();
    }

    private void OnBought()
    {
        var model = _room.Model;
        var camera = _gameView.CameraController;
        camera.SetTarget(_room.View.Transform);
        camera.ZoomIn(true);
        var player = _gameManager.Player;
        if (player != null) _gameManager.FireAddGameProgress(player.Transform.Position, model.PurchaseProgressReward);
        _room.SwitchToState<RoomAvailableState>();
        player?.SwitchToState(new PlayerPauseState());
    }
}
