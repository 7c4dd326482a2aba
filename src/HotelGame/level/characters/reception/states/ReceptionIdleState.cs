using Game.Boosters;
using Game.Level.Player.PlayerState;
using Game.UI;
using Injection;
using Platform;

namespace Game.Level.Reception.ReceptionState;

/// <summary>
/// The reception's only state: its badge shows while the hotel's progress allows another receptionist, and standing
/// on its upgrade spot takes a granted free receptionist. No cash is taken there.
/// </summary>
public sealed class ReceptionIdleState : ReceptionState
{
    public const string HiredReceptionistKey = "hiredreceptionist";
    public const string ReceptionistBoughtKey = "Receptionestbuy";

    [Inject] private GameManager _gameManager = null!;
    [Inject] private GameView _gameView = null!;
    [Inject] private IReceptionistReward _reward = null!;

    private Action<ItemController>? _onPlayerOnItem;
    private Action<int>? _onProgressChanged;

    public override void Initialize()
    {
        // PROGRESS_CHANGED reports only later changes, so the badge and spot are first set from
        // the saved progress.
        CheckIsUpdatable(_gameManager.Model.LoadProgress());
        _onPlayerOnItem ??= PlayerOnItem;
        _onProgressChanged ??= CheckIsUpdatable;
        _reception.ItemBuyUpdate.PLAYER_ON_ITEM += _onPlayerOnItem;
        _gameManager.PROGRESS_CHANGED += _onProgressChanged;
    }

    public override void Dispose()
    {
        _reception.ItemBuyUpdate.PLAYER_ON_ITEM -= _onPlayerOnItem;
        _gameManager.PROGRESS_CHANGED -= _onProgressChanged;
    }

    public void CheckIsUpdatable(int progress)
    {
        var model = _reception.Model;
        var hud = _reception.View.HudView;
        var updatable = _reception.IsUpdatable(model.IsMaxed, progress, model.TargetUpdateProgress);
        hud.GameObject.SetActive(updatable);
        if (updatable)
        {
            _gameManager.AddItem(_reception.ItemBuyUpdate);
            hud.ReadyToUpdate();
        }
        else
        {
            _gameManager.RemoveItem(_reception.ItemBuyUpdate);
        }
    }

    /// <summary>Runs every frame the player stands on the upgrade spot.</summary>
    public void PlayerOnItem(ItemController item)
    {
        var gameModel = _gameManager.Model;
        var model = _reception.Model;
        var granted = _reward.BuyReception;
        // A granted receptionist is free, so an empty wallet must not keep it from being taken.
        if (!granted && gameModel.Cash <= 0) return;
        // The same rule that shows the badge is tested again with the progress loaded now, as this
        // runs every frame.
        if (!_reception.IsUpdatable(model.IsMaxed, gameModel.LoadProgress(), model.TargetUpdateProgress)) return;
        // The flag keeps the log line from repeating each frame while it stays set.
        if (!_reward.PlayerOnItem)
        {
            _reward.PlayerOnItem = true;
            Log.Info("Receptionist Buy");
        }
        GameplayAudio.Instance?.cashMusic();
        gameModel.Save();
        gameModel.SetChanged();
        if (granted) TakeReceptionist(model);
        model.SetChanged();
    }

    private void TakeReceptionist(ReceptionModel model)
    {
        model.Lvl++;
        var hired = PlayerPrefs.GetInt(HiredReceptionistKey, 0) + 1;
        PlayerPrefs.SetInt(HiredReceptionistKey, hired);
        PlayerPrefs.Save();
        Log.Info(hired + "_hiredreceptionist");
        _gameManager.Model.SavePlaceLvl(model.ID, model.Lvl);
        // A hire costs nothing, yet it is a purchase at the spot: the books and the run report count it.
        _gameManager.Ledger.Bought(new LedgerPurchase(EntityType.Reception, model.ID, model.Lvl, 0));
        model.UpdateModel();
        CheckIsUpdatable(_gameManager.Model.LoadProgress());
        _gameView.CameraController.SetTarget(_reception.View.Transform);
        _gameView.CameraController.ZoomIn(true);
        PlayerPrefs.SetInt(ReceptionistBoughtKey, 1);
        PlayerPrefs.Save();
        _gameManager.Player?.SwitchToState(new PlayerPauseState());
        _reward.Take();
    }
}
