using Game.Core;
using Game.UI;
using Injection;

namespace Game.Level.Cleaner.CleanerState;

/// <summary>Base of a cleaner's states; the cleaner's state machine injects the cleaner and the game's services.</summary>
public abstract class CleanerState : State
{
    [Inject] protected CleanerController _cleaner = null!;
    [Inject] protected Timer _timer = null!;
    [Inject] protected GameManager _gameManager = null!;
    [Inject] protected GameView _gameView = null!;

    private Action? _onItemAdded;

    /// <summary>Looks for a bed now and whenever a spot is registered, until <see cref="StopBedSearch"/>.</summary>
    protected void StartBedSearch()
    {
        _onItemAdded ??= FindUsedItem;
        _gameManager.ITEM_ADDED += _onItemAdded;
        FindUsedItem();
    }

    protected void StopBedSearch() => _gameManager.ITEM_ADDED -= _onItemAdded;

    /// <summary>Claims the first bed of the cleaner's area waiting in the registry, if any, and walks to it.</summary>
    protected void FindUsedItem()
    {
        var bed = _gameManager.FindUsedItemForCleaner(_cleaner.Model.Area);
        if (bed == null) return;
        _gameManager.RemoveItem(bed);
        _cleaner.SwitchToState(new CleanerWalkToItemState(bed));
    }

    /// <summary>Whether the cleaner can be hired now: its area bought and the hotel's progress at its target.</summary>
    protected bool IsPurchasable(int progress)
    {
        var area = _gameManager.FindArea(_cleaner.Model.Area);
        return _cleaner.IsPurchasable(area != null && area.Model.IsPurchased, progress, _cleaner.Model.TargetPurchaseValue);
    }

    /// <summary>The sparkle on the figure and the camera's look at it, after a hire or an upgrade; the player waits.</summary>
    protected void ShowOff()
    {
        _cleaner.UnitView.PlayUnitParticles();
        var camera = _gameView.CameraController;
        camera.SetTarget(_cleaner.UnitView.Transform);
        camera.ZoomIn(true);
        _gameManager.Player?.SwitchToState(new Game.Level.Player.PlayerState.PlayerPauseState());
    }
}
