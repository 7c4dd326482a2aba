using Game;

/// <summary>
/// The purchase spot of a bought place that has levels (rooms, cleaners), the same for both: the badge in its
/// upgrade look, shown and the spot offered exactly while the hotel's progress allows the next level, one unit of
/// the wallet paid per frame on it, and the kind's completion once the level is bought. A state opens it on entry
/// and closes it on exit; the spot stays offered for the next state of the place to check again.
/// </summary>
public sealed class LevelSpot
{
    private GameManager _gameManager = null!;
    private EntityController _entity = null!;
    private EntityModel _model = null!;
    private EntityHudView _hud = null!;
    private ItemController? _spot;
    private Action? _lvlBought;
    private Action<ItemController>? _onPay;
    private Action<int>? _onProgressChanged;

    public void Open(GameManager gameManager, EntityController entity, EntityModel model, EntityHudView hud, ItemController spot,
        Action lvlBought)
    {
        Close();
        _gameManager = gameManager;
        _entity = entity;
        _model = model;
        _hud = hud;
        _spot = spot;
        _lvlBought = lvlBought;
        hud.ReadyToUpdate();
        Check(gameManager.Model.LoadProgress());
        spot.PLAYER_ON_ITEM += _onPay ??= Pay;
        gameManager.PROGRESS_CHANGED += _onProgressChanged ??= Check;
    }

    public void Close()
    {
        if (_spot == null) return;
        _spot.PLAYER_ON_ITEM -= _onPay;
        _gameManager.PROGRESS_CHANGED -= _onProgressChanged;
        _spot = null;
    }

    private void Check(int progress) => EntityPayment.UpdateCheck(_gameManager, _entity, _model, _hud, _spot!, progress);

    private void Pay(ItemController spot)
    {
        var step = EntityPayment.PayLvl(_gameManager, _entity, _model, _hud.Transform.Position);
        if (step == PaymentStep.Completed)
        {
            Check(_gameManager.Model.LoadProgress());
            _lvlBought?.Invoke();
        }
        if (step != PaymentStep.None) _model.SetChanged();
    }
}
