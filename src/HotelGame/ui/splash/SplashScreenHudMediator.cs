using Game.Config;
using Game.Core;
using Game.Domain;
using Injection;
using Platform;

namespace Game.UI;

/// <summary>
/// The level-loading screen: shows the version and the saved hotel's picture, fills its bar over the configured
/// splash duration of game time, then closes itself.
/// </summary>
public sealed class SplashScreenHudMediator : Mediator<SplashScreenHudView>
{
    public override bool IsModal => false;

    [Inject] private GameConfig _config = null!;
    [Inject] private Timer _timer = null!;

    private float _duration;
    private float _elapsed;
    private Action? _onTick;

    public override void Show()
    {
        _view!.SetVersion(Application.Version);
        _duration = _config.SplashScreenDuration;
        _elapsed = 0f;
        SetIcon();
        UpdateBar();
        _onTick ??= OnTICK;
        _timer.TICK += _onTick;
    }

    public override void Hide()
    {
        if (_onTick != null) _timer.TICK -= _onTick;
    }

    public void OnTICK()
    {
        UpdateBar();
        _elapsed += _timer.DeltaTime;
        if (_elapsed < _duration) return;
        Game.Menu.IntroTimes.Mark(Game.Menu.IntroTimes.Moment.LoadingClosed);
        InternalHide();
    }

    public void UpdateBar() => _view!.SetFill(_duration > 0f ? Math.Clamp(_elapsed / _duration, 0f, 1f) : 1f);

    /// <summary>The picture of the saved hotel; a hotel the configuration does not list leaves the picture as it was.</summary>
    public void SetIcon()
    {
        var hotel = GameModel.Load(_config).Hotel;
        foreach (var config in _config.Hotels)
        {
            if (config.SceneIndex != hotel) continue;
            _view!.SetIcon(config);
            return;
        }
    }
}
