using Game;
using Game.UI;
using Injection;

/// <summary>
/// A short camera shot of the tutorial: while its object is active the follow camera looks at the object's place
/// (a room being cleaned, a toilet just bought); when it goes the camera returns to the player.
/// </summary>
public sealed class CutAwayShot : GameplayScript
{
    [Inject] private GameView _gameView = null!;
    [Inject] private GameManager _gameManager = null!;

    /// <summary>True while the camera looks here.</summary>
    public bool IsShowing { get; private set; }

    protected override void OnEnable()
    {
        if (!IsPlaying) return;
        IsShowing = true;
        _gameView.CameraController.SetTarget(Transform);
    }

    protected override void OnDisable()
    {
        if (!IsShowing) return;
        IsShowing = false;
        var player = _gameManager.Player;
        if (player != null && _gameView.CameraController.Target == Transform) _gameView.CameraController.SetTarget(player.Transform);
    }

    protected override void OnPlayEnd() => OnDisable();
}
