using Game.Core;
using Game.UI;
using Injection;
using Platform;

namespace Game.Level.Player.PlayerState;

/// <summary>
/// Working on one spot. The spot leaves the registry while the player works on it, so no one else takes it; a spot
/// left unfinished goes back unless its facility retired it meanwhile, a finished one stays out until its facility
/// offers it again. Touching the stick walks off; the work step of that frame still runs.
/// </summary>
public class PlayerItemState : PlayerState
{
    [Inject] protected Timer _timer = null!;
    [Inject] protected GameView _gameView = null!;
    [Inject] protected GameManager _gameManager = null!;

    protected readonly ItemController _item;

    private Action? _onTick;
    private bool _isActive;
    private bool _isFinished;

    public PlayerItemState(ItemController item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _item = item;
    }

    public ItemController Item => _item;

    /// <summary>The work on the spot was completed.</summary>
    protected bool IsFinished => _isFinished;

    public override void Initialize()
    {
        _isActive = true;
        _gameManager.TakeItem(_item);
        _onTick ??= OnTick;
        _timer.TICK += _onTick;
    }

    public override void Dispose()
    {
        _isActive = false;
        if (_onTick != null) _timer.TICK -= _onTick;
        if (!_isFinished) _gameManager.ReturnItem(_item);
    }

    private void OnTick()
    {
        if (_gameView.Joystick.IsTouched) _player.SwitchToState(new PlayerWalkState());
        PlayerOnItem();
    }

    public virtual void PlayerOnItem()
    {
        var model = _item.Model;
        model.Duration -= Time.DeltaTime;
        model.SetChanged();
        if (model.Duration <= 0f) OnItemFinished();
    }

    public virtual void OnItemFinished()
    {
        _isFinished = true;
        // Finished in the frame the player walked off: leaving put the spot back, but finished work stays out.
        if (!_isActive) _gameManager.RemoveItem(_item);
        _item.FireItemFinished();
        _player.SwitchToState(new PlayerIdleState());
    }
}
