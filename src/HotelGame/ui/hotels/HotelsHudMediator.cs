using Game.Config;
using Game.Core;
using Game.Level.Player.PlayerState;
using Game.States;
using Injection;
using Platform;

namespace Game.UI;

/// <summary>
/// The hotel list, opened at the elevator: one slot per hotel of the configuration that has a scene, the current
/// one marked. Choosing another hotel saves it as current and loads it; closing pauses the player where it stands.
/// It closes through the HUD manager, so no copy of it stays open into the next hotel.
/// </summary>
public sealed class HotelsHudMediator : Mediator<HotelsHudView>
{
    [Inject] private GameConfig _config = null!;
    [Inject] private GameManager _gameManager = null!;
    [Inject] private GameStateManager _gameStateManager = null!;
    [Inject] private HudManager _hudManager = null!;

    private readonly List<HotelSlotView> _slots;
    private Action<int>? _onSlotClick;
    private Action? _onCloseButtonClick;
    private Action? _onArrived;

    public HotelsHudMediator() => _slots = new List<HotelSlotView>();

    public IReadOnlyList<HotelSlotView> Slots => _slots;

    public override void Show()
    {
        InsantiateSlots();
        _onCloseButtonClick ??= OnCloseButtonClick;
        _view!.CLICK_CLOSE += _onCloseButtonClick;
    }

    public override void Hide()
    {
        foreach (var slot in _slots)
        {
            slot.ON_SLOT_CLICK -= _onSlotClick;
            GameObject.Destroy(slot.GameObject);
        }
        _slots.Clear();
        if (_view != null && _onCloseButtonClick != null) _view.CLICK_CLOSE -= _onCloseButtonClick;
    }

    private void InsantiateSlots()
    {
        _onSlotClick ??= OnSlotClick;
        var sceneCount = Runtime.Current.Scenes.SceneCount;
        foreach (var hotel in _config.Hotels)
        {
            if (hotel.SceneIndex >= sceneCount)
            {
                Log.Error("Error. Hotel Scene Index " + hotel.SceneIndex + " not found in Build Settings");
                continue;
            }
            var slot = _view!.CreateSlot();
            slot.Initialize(hotel, _gameManager.Model.Hotel);
            _slots.Add(slot);
            slot.ON_SLOT_CLICK += _onSlotClick;
        }
    }

    private void OnSlotClick(int hotelSceneIndex)
    {
        if (!_config.HasHotelScene(hotelSceneIndex, Runtime.Current.Scenes.SceneCount))
        {
            Log.Error("OnSlotClick. Hotel Scene Index Not Exists: " + hotelSceneIndex);
            return;
        }
        _hudManager.HideAdditional<HotelsHudMediator>();
        _gameManager.Model.Hotel = hotelSceneIndex;
        _gameManager.Model.Save();
        // A short ride first, the player standing still in the cabin; the choice is saved already.
        var elevator = _gameManager.Elevator;
        if (elevator == null)
        {
            LoadChosenHotel();
            return;
        }
        _gameManager.Player?.SwitchToState(new PlayerPauseState());
        elevator.View.Ride(_onArrived ??= LoadChosenHotel);
    }

    private void LoadChosenHotel() => _gameStateManager.SwitchToState(new GameLoadLevelState());

    private void OnCloseButtonClick()
    {
        _gameManager.Player?.SwitchToState(new PlayerPauseState());
        _hudManager.HideAdditional<HotelsHudMediator>();
    }
}
