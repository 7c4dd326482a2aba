/*
 * Sells the toilet. Initialize shows the badge and the unbuilt outline, hides the fixtures and
 * registers the purchase spot with the game manager. Each PLAYER_ON_ITEM event then goes through
 * EntityPayment.PayPurchase, and once that returns true the camera turns to the toilet and
 * ToiletPurchasedState takes over. Dispose undoes the two subscriptions and the spot's
 * registration, so it has to mirror Initialize.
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

    private Action<ItemController>? _onPlayerOnItem;
    private Action<int>? _onLevelChanged;

    public override void Initialize()
    {
        var view = _toilet.View;
        view.HudView.GameObject.SetActive(true);
        view.HudView.ReadyToPuchase();
        view.MeshesHolder.SetActive(false);
        view.HideWallsPurchasedState();
        view.UpdateWallsHiddenState(_gameManager.Model.LoadLvl());
        _onPlayerOnItem ??= OnPlayerOnItem;
        _onLevelChanged ??= OnLevelChanged;
        _toilet.ItemBuyUpdate.PLAYER_ON_ITEM += _onPlayerOnItem;
        _gameManager.AddItem(_toilet.ItemBuyUpdate);
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
    }

    public override void Dispose()
    {
        _toilet.ItemBuyUpdate.PLAYER_ON_ITEM -= _onPlayerOnItem;
        _gameManager.LEVEL_CHANGED -= _onLevelChanged;
        _gameManager.RemoveItem(_toilet.ItemBuyUpdate);
    }

    private void OnLevelChanged(int lvl) => _toilet.View.UpdateWallsHiddenState(lvl);

    private void OnPlayerOnItem(ItemController spot)
    {
        var model = _toilet.Model;
        // Everything below runs only on the call for which PayPurchase returns true; until then
        // each event ends here.
        if (!EntityPayment.PayPurchase(_gameManager, model, _toilet.View.HudView.Transform.Position)) return;
        var camera = _gameView.CameraController;
        camera.SetTarget(_toilet.View.Transform);
        camera.ZoomIn(true);
        var player = _gameManager.Player;
        if (player != null) _gameManager.FireAddGameProgress(player.Transform.Position, model.PurchaseProgressReward);
        // A missing key reads as 0, so the tutorial's camera scene plays until the stored value is
        // 1.
        if (PlayerPrefs.GetInt(CheckToiletKey, 0) != 1) Hotel_Tutorial_Management.Instance?.ToiletCameraScenario();
        _toilet.SwitchToState(new ToiletPurchasedState());
    }
}
