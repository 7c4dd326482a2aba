using Injection;

namespace Game.Level.Cash.CashState;

/// <summary>
/// Flying from a pile to the player in 0.2 seconds, aimed anew every frame so it follows a walking player, and
/// taken away on arrival.
/// </summary>
public sealed class CashFlyToPlayerState : CashFlightState
{
    private const float _flyTime = 0.2f;

    [Inject] private GameManager _gameManager = null!;

    protected override void OnTick()
    {
        var player = _gameManager.Player;
        var aim = player != null ? player.View.AimPosition : _startPosition;
        if (Step(aim, _flyTime)) _cash.FireRemoveCash();
    }
}
