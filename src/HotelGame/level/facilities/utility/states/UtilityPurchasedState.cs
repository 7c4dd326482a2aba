/*
 * Serves the spots of a built utility in a loop. StockItem registers a spot and listens for its
 * ITEM_FINISHED; OnItemFinished stops listening, stores the result and sets the spot's timer to 0;
 * OnTick counts that timer up and stocks the spot again at the delay. The timers in _itemsMap are
 * the only record of which spots are waiting. Dispose removes the level, tick and spot handlers.
 */
using Game.Config;
using Game.Level.Inventory;
using Injection;
using Platform;

namespace Game.Level.Utility.UtilityState;

/// <summary>
/// Built: every spot is offered to the player; a used spot is offered again half a second later, whatever the
/// other spots do. A shelf spot adds one roll to the carried stack; a dustbin spot adds nothing.
/// </summary>
public sealed class UtilityPurchasedState : UtilityState
{
    private const float _delay = 0.5f;

    [Inject] private GameConfig _config = null!;
    [Inject] private Game.Core.Timer _timer = null!;

    /// <summary>
    /// Seconds since each spot's last use: below _delay it is waiting for restock, at or above it
    /// OnTick leaves it alone.
    /// </summary>
    private readonly Dictionary<ItemController, float> _itemsMap = new();
    private readonly List<ItemController> _spots = new();
    private Action? _onTick;
    private Action<int>? _onLevelChanged;
    private Action<ItemController>? _onItemFinished;

    /// <summary>Seconds since <paramref name="spot"/> was last used, up to the restock delay.</summary>
    public float RestockTimer(ItemController spot) => _itemsMap.TryGetValue(spot, out var timer) ? timer : _delay;

    public override void Initialize()
    {
        _onTick ??= OnTick;
        _onLevelChanged ??= OnLevelChanged;
        _onItemFinished ??= OnItemFinished;
        var view = _utility.View;
        view.MeshesHolder.SetActive(true);
        view.HideWallsHiddenState();
        var items = _utility.Items;
        for (var i = 0; i < items.Count; i++)
        {
            // Starts at the full delay, since the spot is stocked right here and must not be
            // stocked again by the first tick.
            _itemsMap[items[i]] = _delay;
            StockItem(items[i]);
        }
        // Called by hand because the event reports only later changes, and the back panel needs
        // its mesh now.
        OnLevelChanged(_gameManager.Model.LoadLvl());
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
        _timer.TICK += _onTick;
    }

    public override void Dispose()
    {
        _gameManager.LEVEL_CHANGED -= _onLevelChanged;
        _timer.TICK -= _onTick;
        var items = _utility.Items;
        // Removing the handler from a spot still waiting for restock does nothing, so no check is
        // needed.
        for (var i = 0; i < items.Count; i++) items[i].ITEM_FINISHED -= _onItemFinished;
    }

    private void OnLevelChanged(int lvl) => _utility.View.OutsideWalls.MeshesVisibilityLvl(lvl);

    private void StockItem(ItemController spot)
    {
        spot.Model.Duration = _config.ToiletPaperFlyTime;
        spot.Model.DurationNominal = _config.ToiletPaperFlyTime;
        spot.Model.SetChanged();
        _gameManager.AddItem(spot);
        // Removing before adding keeps one subscription per spot; a second would add two rolls for
        // one use.
        spot.ITEM_FINISHED -= _onItemFinished;
        spot.ITEM_FINISHED += _onItemFinished;
    }

    private void OnItemFinished(ItemController spot)
    {
        // Stays unsubscribed until StockItem runs again, so one stocking counts once.
        spot.ITEM_FINISHED -= _onItemFinished;
        var game = _gameManager.Model;
        if (spot.Type == ItemType.UtilityToiletPaper) game.Inventories.Add(InventoryType.ToiletPaper);
        game.Save();
        game.SetChanged();
        _itemsMap[spot] = 0f;
    }

    private void OnTick()
    {
        _spots.Clear();
        // The keys are copied first so that the loop below can write to the map without
        // enumerating it.
        foreach (var spot in _itemsMap.Keys) _spots.Add(spot);
        for (var i = 0; i < _spots.Count; i++)
        {
            var spot = _spots[i];
            var timer = _itemsMap[spot];
            // With frames of 0.2 s a used spot goes 0.2, 0.4, 0.6 and is restocked on the third
            // tick; the timer then stays at 0.6 and is skipped here.
            if (timer >= _delay) continue;
            timer += Time.DeltaTime;
            _itemsMap[spot] = timer;
            if (timer >= _delay) StockItem(spot);
        }
    }
}
