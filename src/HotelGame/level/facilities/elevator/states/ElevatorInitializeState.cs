using Injection;
using Platform;

namespace Game.Level.Elevator.ElevatorState;

/// <summary>
/// Where the elevator starts each time the hotel loads: out of sight for good when no configured hotel follows this
/// one; otherwise bought, for sale or waiting by the hotel's level, or hidden while its area is not bought.
/// </summary>
public sealed class ElevatorInitializeState : ElevatorState
{
    [Inject] private GameManager _gameManager = null!;
    [Inject] private Game.Config.GameConfig _config = null!;

    private AreaController? _area;

    public override void Initialize()
    {
        var model = _elevator.Model;
        _area = _gameManager.FindArea(model.Area);
        // The scene list also holds scenes that are no hotel; only a configured hotel is somewhere to go.
        if (!_config.HasHotelScene(model.NextHotel, Runtime.Current.Scenes.SceneCount))
        {
            // The last hotel has nowhere to go: that is how the game is made, not a fault to warn about each start.
            Log.Info("No hotel " + model.NextHotel + " follows this one; its elevator is not offered");
            _elevator.SwitchToState(new ElevatorNoHotelSceneState());
        }
        else if (model.IsPurchased) _elevator.SwitchToState(new ElevatorPurchasedState());
        else if (_area != null && _area.Model.IsPurchased) SwitchToSale(_gameManager.Model.LoadLvl());
        else _elevator.SwitchToState(new ElevatorHiddenState());
    }

    public override void Dispose() { }
}
