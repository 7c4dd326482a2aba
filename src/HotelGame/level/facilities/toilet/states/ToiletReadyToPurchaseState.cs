/*
 * Runs the sale of a toilet block: Initialize opens the purchase spot and shows the outline, and
 * Dispose ends both. When the price is paid, OnBought turns the camera to the block, awards
 * progress if there is a player, and moves on to ToiletPurchasedState.
 */
using Game.UI;
using Injection;
using Platform;

namespace Game.Level.Toilet.ToiletState;

/// <summary>For sale: its outline and badge show, and its purchase spot takes the player's cash one unit a frame.</summary>
public sealed class ToiletReadyToPurchaseState : ToiletState
{
    public const string CheckToiletKey = "CheckToilet";

    [Inject] private GameView _gameView = null!;

    private readonly PurchaseSpot _sale = new();
    private readonly PlaceOutline _outline = new();
    private Action? _onBought;

    public override void Initialize()
    {
        _sale.OpenForSale(_gameManager, _toilet.Model, _toilet.View.HudView, _toilet.ItemBuyUpdate, _onBought ??= OnBought);
        _outline.Show(_gameManager, _toilet.View);
    }

    public override void Dispose()
    {
        _sale.Close();
        _outline.Stop();
    }

    private void OnBought()
    {
        var model = _toilet.Model;
        var camera = _gameView.CameraController;
        camera.SetTarget(_toilet.View.Transform);
        camera.ZoomIn(true);
        var player = _gameManager.Player;
        if (player != null) _gameManager.FireAddGameProgress(player.Transform.Position, model.PurchaseProgressReward);
        // A missing key reads as 0, so the camera scenario runs until 1 is stored, provided a
        // tutorial instance exists.
        if (PlayerPrefs.GetInt(CheckToiletKey, 0) != 1) Hotel_Tutorial_Management.Instance?.ToiletCameraScenario();
        _toilet.SwitchToState(new ToiletPurchasedState());
    }
}
