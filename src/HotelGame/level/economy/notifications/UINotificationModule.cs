using System.Numerics;
using Game.Modules;
using Game.UI;
using Injection;
using Platform.UI;

namespace Game.UI.Notification;

/// <summary>
/// The need-level notice: when the player steps on a spot that waits for a higher hotel level, "Reach Level N To
/// Unlock" pops up over it and rises away. Several may be on screen at once, each removed by its own tween.
/// </summary>
public sealed class UINotificationModule : Module<UINotificationModuleView>
{
    private const string _areaUnlockMessage01 = "Reach Level";
    private const string _areaUnlockMessage02 = "To Unlock";
    private const float _areaLockedOffset = 1.5f;

    [Inject] private GameManager _gameManager = null!;
    [Inject] private GameView _gameView = null!;

    private readonly List<UINotificationView> _shown = new();
    private readonly Action<Vector3, int> _onAreaLocked;
    private readonly Action<UINotificationView> _onRemove;

    public UINotificationModule(UINotificationModuleView view) : base(view)
    {
        _onAreaLocked = OnAreaLockedNotification;
        _onRemove = RemoveNotificationPopup;
    }

    /// <summary>Notices on screen now.</summary>
    public IReadOnlyList<UINotificationView> Shown => _shown;

    public override void Initialize() => _gameManager.ON_NOTIFICATION_NEED_LVL += _onAreaLocked;

    public override void Dispose()
    {
        _gameManager.ON_NOTIFICATION_NEED_LVL -= _onAreaLocked;
        for (var i = 0; i < _shown.Count; i++)
        {
            _shown[i].ON_REMOVE -= _onRemove;
            _shown[i].Stop();
        }
        _shown.Clear();
        _view.UINotification.ReleaseAllInstances();
    }

    private void OnAreaLockedNotification(Vector3 itemPosition, int lvl)
    {
        var camera = _gameView.CameraController.Camera;
        var screen = Platform.Runtime.Current.Ui.Screen;
        if (!UiProjection.WorldToScreen(camera, itemPosition + new Vector3(0f, _areaLockedOffset, 0f),
                new Vector2(screen.Width, screen.Height), out var point, out _)) return;
        var message = _areaUnlockMessage01 + " " + lvl + " " + _areaUnlockMessage02;
        var popup = _view.UINotification.Get<UINotificationView>();
        if (popup == null) return;
        popup.Initialize(point, message, lvl);
        popup.ON_REMOVE += _onRemove;
        _shown.Add(popup);
    }

    private void RemoveNotificationPopup(UINotificationView view)
    {
        view.ON_REMOVE -= _onRemove;
        _shown.Remove(view);
        _view.UINotification.Release(view);
    }
}
