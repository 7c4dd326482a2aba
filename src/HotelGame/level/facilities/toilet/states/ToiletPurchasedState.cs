/*
 * Runs the working toilet by moving each cabin between two handlers: a stocked cabin listens for
 * its guest leaving, an empty one for its paper arriving. OnUnitLeftCabine and OnPaperDelivered
 * each update the visit count and the controller's CabinesMap, re-arm the cabin, then ask the
 * controller to send the next guest. The controller picks free cabins from that map, so its flags
 * must be right before the call.
 */
using Game.Config;
using Injection;
using Platform;

namespace Game.Level.Toilet.ToiletState;

/// <summary>
/// Bought and working. Each cabin cycles: free, taken by a guest, then after the visit free again or out of paper
/// once it has had <see cref="GameConfig.ToiletVisitsCountMax"/> visits; a delivered roll stocks it again. Every
/// visit puts the fee on the pile, and a cabin that comes free takes the first guest of the line.
/// </summary>
public sealed class ToiletPurchasedState : ToiletState
{
    public const string RollsDeliveredCounter = "rolls.delivered";

    [Inject] private GameConfig _config = null!;

    private Action<int>? _onLevelChanged;
    private Action<ItemController>? _onUnitLeft;
    private Action<ItemController>? _onItemFinished;

    public override void Initialize()
    {
        _onLevelChanged ??= OnLevelChanged;
        _onUnitLeft ??= OnUnitLeftCabine;
        _onItemFinished ??= OnPaperDelivered;
        var view = _toilet.View;
        view.HideWallsHiddenState();
        view.MeshesHolder.SetActive(true);
        view.HudView.GameObject.SetActive(false);
        var cabines = _toilet.CabinesMap;
        for (var i = 0; i < cabines.Count; i++)
        {
            var (cabine, available) = cabines.GetAt(i);
            // The controller's constructor set this flag after loading the saved visit count, so a
            // cabin's paper state carries over from the last session.
            if (available) CabineAvailable(cabine);
            else CabineOutOfPaper(cabine);
        }
        OnLevelChanged(_gameManager.Model.LoadLvl());
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
    }

    public override void Dispose()
    {
        _gameManager.LEVEL_CHANGED -= _onLevelChanged;
        var cabines = _toilet.CabinesMap;
        for (var i = 0; i < cabines.Count; i++)
        {
            var cabine = cabines.GetAt(i).Key;
            // A cabin holds at most one of the two handlers; removing the absent one does nothing.
            cabine.UNIT_LEFT_TOILET_CABINE -= _onUnitLeft;
            cabine.ITEM_FINISHED -= _onItemFinished;
        }
    }

    private void OnLevelChanged(int lvl)
    {
        _toilet.View.OutsideWalls.MeshesVisibilityLvl(lvl);
        _toilet.View.UpdateWallsPurchasedState(lvl);
    }

    private void CabineAvailable(ItemToiletController cabine)
    {
        cabine.View.SetVisual(true, _toilet.Model.VisualIndex);
        // Removing first keeps a single subscription, so one visit cannot pay twice.
        cabine.UNIT_LEFT_TOILET_CABINE -= _onUnitLeft;
        cabine.UNIT_LEFT_TOILET_CABINE += _onUnitLeft;
    }

    private void CabineOutOfPaper(ItemToiletController cabine)
    {
        cabine.View.SetVisual(false, _toilet.Model.VisualIndex);
        cabine.Model.Duration = _config.ToiletPaperFlyTime;
        cabine.Model.DurationNominal = _config.ToiletPaperFlyTime;
        cabine.Model.SetChanged();
        _gameManager.AddItem(cabine);
        cabine.ITEM_FINISHED -= _onItemFinished;
        cabine.ITEM_FINISHED += _onItemFinished;
    }

    private void OnUnitLeftCabine(ItemController item)
    {
        var cabine = (ItemToiletController)item;
        cabine.UNIT_LEFT_TOILET_CABINE -= _onUnitLeft;
        var model = _toilet.Model;
        var game = _gameManager.Model;
        // Cash is saved as a total: 20 on the pile and a fee of 5 save 25.
        model.Cash += model.StayFee;
        _gameManager.Ledger.Earn(CashSource.Toilet, model.StayFee);
        model.SetChanged();
        game.SavePlaceCash(model.ID, model.Cash);
        // Counted before IsAvailable is asked, so this visit is included in the decision.
        cabine.VisitsCount++;
        game.SaveVisitsCount(cabine.ID, cabine.VisitsCount);
        var available = cabine.IsAvailable();
        _toilet.CabinesMap[cabine] = available;
        if (available) CabineAvailable(cabine);
        else CabineOutOfPaper(cabine);
        // Called even when this cabin ran out of paper: another may be free, and without a guest
        // or a free cabin it does nothing.
        _toilet.SendWaitingCustomer();
    }

    private void OnPaperDelivered(ItemController item)
    {
        var cabine = (ItemToiletController)item;
        cabine.ITEM_FINISHED -= _onItemFinished;
        Counters.Increment(RollsDeliveredCounter);
        // Count, saved count and map are reset together; a stale saved count would be loaded again
        // by the controller's constructor.
        cabine.VisitsCount = 0;
        _gameManager.Model.SaveVisitsCount(cabine.ID, 0);
        _toilet.CabinesMap[cabine] = true;
        CabineAvailable(cabine);
        _toilet.SendWaitingCustomer();
    }
}
