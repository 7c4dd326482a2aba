using Game.Core;
using Injection;

namespace Game.Level.Elevator.ElevatorState;

/// <summary>Base of the elevator's states; the elevator's state machine injects the elevator and the game timer.</summary>
public abstract class ElevatorState : State
{
    [Inject] protected ElevatorController _elevator = null!;
    [Inject] protected Timer _timer = null!;

    /// <summary>Nothing of the elevator shows: no badge, no cabin, no walls.</summary>
    protected void HideAll()
    {
        var view = _elevator.View;
        view.HudView.GameObject.SetActive(false);
        view.MeshesHolder.SetActive(false);
        view.HideWallsPurchasedState();
        view.HideWallsHiddenState();
    }

    /// <summary>Waiting for the hotel's last level, or for sale once it is reached.</summary>
    protected void SwitchToSale(int lvl)
    {
        if (_elevator.IsPurchasable(lvl, _elevator.Model.TargetPurchaseValue)) _elevator.SwitchToState(new ElevatorReadyToPurchaseState());
        else _elevator.SwitchToState(new ElevatorWaitForLevelState());
    }
}
