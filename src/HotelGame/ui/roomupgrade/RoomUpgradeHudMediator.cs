using Game.Analytics;
using Game.Core;
using Game.Modules.UISprites;
using Injection;
using Platform;

namespace Game.UI;

/// <summary>
/// The room upgrade screen, opened once a room's next level is paid: the camera goes to the room and the stick is
/// off until the player keeps a look (a slot) or buys a card. Applying the choice saves the room's look and stay
/// fee, awards the room's upgrade progress, brings the camera back and closes the screen. The award is saved as
/// pending while the screen is open, so a game closed on it still gets the progress.
/// </summary>
public sealed class RoomUpgradeHudMediator : Mediator<RoomUpgradeHudView>
{
    [Inject] private GameManager _gameManager = null!;
    [Inject] private GameView _gameView = null!;
    [Inject] private IAnalyticsEvents _analytics = null!;

    private readonly RoomController _room;
    private readonly List<RoomSlotView> _slots;
    private Action<int>? _onSlotClick;
    private bool _isOpen;

    public RoomUpgradeHudMediator(RoomController room)
    {
        _room = room ?? throw new ArgumentNullException(nameof(room));
        _slots = new List<RoomSlotView>();
        Instance = this;
    }

    /// <summary>The most recently opened screen (the rewarded-ad card reaches the screen through it).</summary>
    private static readonly PerRuntime<RoomUpgradeHudMediator> WorldInstance = new();

    public static RoomUpgradeHudMediator? Instance
    {
        get => WorldInstance.Value;
        private set => WorldInstance.Value = value;
    }

    public RoomController Room => _room;

    /// <summary>Between opening and the choice; slots and cards do nothing outside it.</summary>
    public bool IsOpen => _isOpen;

    public IReadOnlyList<RoomSlotView> Slots => _slots;

    public override void Show()
    {
        var view = _view!;
        _gameView.Holds.HoldStick(this);
        _onSlotClick ??= OnSlotClick;
        var icons = _room.View.InsideWalls.Icons;
        for (var i = 0; i < icons.Count; i++)
        {
            var slot = view.CreateSlot(RoomCardLook.PaperOf(_room.View, i));
            slot.Initialize(icons[i], i);
            _slots.Add(slot);
            slot.ON_SLOT_CLICK += _onSlotClick;
        }
        view.SetLvl(_room.Model.Lvl);
        view.Cards.Analytics = _analytics;
        view.Cards.Screen = this;
        view.Cards.ForgetCard();
        // The right card group at once: the panel's own delayed choice would leave both groups on screen meanwhile.
        view.Cards.ChangeTexture();
        view.Cards.RunFirstTime(_gameManager.Rooms);
        OwedProgress.AddPending(_gameManager.Model, _room.Model.UpdateProgressReward);
        var camera = _gameView.CameraController;
        camera.SetTarget(_room.View.Transform);
        camera.ZoomIn(false);
        _isOpen = true;
    }

    public override void Hide()
    {
        _isOpen = false;
        _gameView.Holds.ReleaseStick(this);
        if (_view != null && _view.Cards.Screen == this) _view.Cards.Screen = null;
        foreach (var slot in _slots)
        {
            slot.ON_SLOT_CLICK -= _onSlotClick;
            GameObject.Destroy(slot.GameObject);
        }
        _slots.Clear();
    }

    /// <summary>Keeps look <paramref name="visualIndex"/> for the room and closes the screen.</summary>
    public void OnSlotClick(int visualIndex)
    {
        if (!_isOpen) return;
        _isOpen = false;
        _gameView.Holds.ReleaseStick(this);
        var model = _room.Model;
        model.VisualIndex = visualIndex;
        _gameManager.Model.SavePlaceVisualIndex(model.ID, visualIndex);
        var fee = _view!.Cards.UpdatedAmount;
        // A card never lowers what the room earns: from level 4 on, a cheaper card sets less than the best card before.
        if (fee != RoomUpgrade.KeepFee && fee > model.StayFee)
        {
            model.StayFee = fee;
            RoomUpgradeSaves.SaveStayFee(model.ID, fee);
        }
        Log.Info(model.StayFee + "_StayFee");
        model.SetChanged();
        OnCloseButtoClick();
    }

    public void OnCloseButtoClick()
    {
        // The award leaves the pending count and becomes owed in one commit.
        PlayerPrefs.InOneCommit(static screen => screen.Award(), this);
        var camera = _gameView.CameraController;
        var player = _gameManager.Player;
        if (player != null) camera.SetTarget(player.Transform);
        camera.ZoomOut();
        InternalHide();
    }

    private void Award()
    {
        var model = _room.Model;
        OwedProgress.TakePending(_gameManager.Model, model.UpdateProgressReward);
        // The best card's four sprites belong to this award; with nothing awarded they must not carry over to a
        // later award larger than four, which would then lose the rest.
        if (model.UpdateProgressReward <= 0) PlayerPrefs.SetInt(UISpritesModule.AddStarsKey, 0);
        _gameManager.FireAddGameProgress(_room.View.Transform.Position, model.UpdateProgressReward);
        PlayerPrefs.Save();
    }
}
