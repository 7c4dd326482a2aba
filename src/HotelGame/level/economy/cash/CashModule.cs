using System.Numerics;
using Game.Level.Cash;
using Injection;
using Platform;

namespace Game.Modules.Cash;

/// <summary>
/// Makes money visible and moves it into the wallet: every facility's pile, the bills flying onto piles, from
/// piles to the player and from the paying player to a spot, collecting one unit per frame and gifts of cash.
/// Bills and their controllers are pooled; a bill that lands is handed back at once.
/// </summary>
public sealed class CashModule : Module<CashModuleView>
{
    private const float _heightAbovePile = 3.0f;
    private const float _heightAbovePlayer = 1.5f;
    private const float _cashFlyToRemoveRate = 0.1f;

    /// <summary>The cash module created last.</summary>
    private static readonly PerRuntime<CashModule> WorldInstance = new();

    public static CashModule? Instance
    {
        get => WorldInstance.Value;
        private set => WorldInstance.Value = value;
    }

    [Inject] private GameManager _gameManager = null!;
    [Inject] private Context _context = null!;

    private readonly Dictionary<CashPileView, CashPileController> _cashPilesMap;
    private readonly Dictionary<ItemController, CashPileView> _itemsMap;
    private readonly List<CashController> _tempCashes;
    // Kept so that the module's end stops them: their bills go back to the pool and must not be moved afterwards.
    private readonly List<CashController> _payingCashes = new();
    private readonly Stack<CashController> _freeControllers = new();
    private float _cashFlyToRemoveTimer;

    private readonly Action<ItemController> _onPlayerOnItem;
    private readonly Action<CashPileView, Vector3> _onCashFlyToPile;
    private readonly Action<CashPileView, int> _onCashFlyToPlayer;
    private readonly Action<Vector3> _onCashFlyToRemove;
    private readonly Action<CashController> _onRemoveCash;

    public CashModule(CashModuleView view) : base(view)
    {
        Instance = this;
        _cashPilesMap = new Dictionary<CashPileView, CashPileController>();
        _itemsMap = new Dictionary<ItemController, CashPileView>();
        _tempCashes = new List<CashController>();
        _onPlayerOnItem = PlayerOnItem;
        _onCashFlyToPile = CashFlyToPile;
        _onCashFlyToPlayer = CashFlyToPlayer;
        _onCashFlyToRemove = CashFlyToRemove;
        _onRemoveCash = OnRemoveCash;
    }

    /// <summary>Every registered pile with its controller.</summary>
    public IReadOnlyDictionary<CashPileView, CashPileController> CashPiles => _cashPilesMap;

    /// <summary>Bills flying from a pile to the player now.</summary>
    public int FlyingToPlayer => _tempCashes.Count;

    /// <summary>Bills flying from the paying player to a spot now, oldest first.</summary>
    public IReadOnlyList<CashController> Paying => _payingCashes;

    public override void Initialize()
    {
        var reception = _gameManager.Reception;
        if (reception != null) AddCashPile(reception.View.CashPileView, reception.ItemCashPile, reception.Model);
        var rooms = _gameManager.Rooms;
        for (var i = 0; i < rooms.Count; i++) AddPlacePile(rooms[i].View.CashPileView, rooms[i].ItemCashPile, rooms[i].Model);
        var toilets = _gameManager.Toilets;
        for (var i = 0; i < toilets.Count; i++) AddPlacePile(toilets[i].View.CashPileView, toilets[i].ItemCashPile, toilets[i].Model);
        _gameManager.FLY_TO_REMOVE_CASH += _onCashFlyToRemove;
    }

    /// <summary>Adds a gift to the wallet, saved at once; a full wallet stays full rather than wrapping round.</summary>
    public void AddCash(int cash)
    {
        var model = _gameManager.Model;
        // The books take what reached the wallet, so a clamped gift keeps them balanced.
        _gameManager.Ledger.Earn(CashSource.Reward, model.Credit(cash));
        model.Save();
        model.SetChanged();
    }

    /// <summary>
    /// Shows <paramref name="model"/>'s cash on <paramref name="view"/> and lets the player collect it at
    /// <paramref name="spot"/>, which stays registered for the whole level, empty or not.
    /// </summary>
    public void AddCashPile(CashPileView view, ItemController spot, EntityModel model)
    {
        if (_cashPilesMap.ContainsKey(view)) return;
        view.CASH_FLY_TO_PILE += _onCashFlyToPile;
        view.CASH_FLY_TO_PLAYER += _onCashFlyToPlayer;
        var controller = new CashPileController(view, model);
        _cashPilesMap.Add(view, controller);
        _itemsMap[spot] = view;
        spot.PLAYER_ON_ITEM += _onPlayerOnItem;
        _gameManager.AddItem(spot);
    }

    // A place for sale: its pile's pad waits for the purchase.
    private void AddPlacePile(CashPileView view, ItemController spot, EntityModel model)
    {
        AddCashPile(view, spot, model);
        if (spot.Marks is { } marks) view.ShowPadOnceBought(marks);
    }

    public override void Dispose()
    {
        _gameManager.FLY_TO_REMOVE_CASH -= _onCashFlyToRemove;
        foreach (var pile in _cashPilesMap.Keys)
        {
            pile.CASH_FLY_TO_PILE -= _onCashFlyToPile;
            pile.CASH_FLY_TO_PLAYER -= _onCashFlyToPlayer;
            StopAll(pile.Cashes, "Cash 1");
            pile.Model = null;
        }
        StopAll(_tempCashes, "Cash 2");
        StopAll(_payingCashes, null);
        _view.ReleaseAllInstances();
        foreach (var spot in _itemsMap.Keys) spot.PLAYER_ON_ITEM -= _onPlayerOnItem;
        _itemsMap.Clear();
        _cashPilesMap.Clear();
        _freeControllers.Clear();
        if (Instance == this) Instance = null;
    }

    private void StopAll(List<CashController> cashes, string? line)
    {
        for (var i = 0; i < cashes.Count; i++)
        {
            cashes[i].REMOVE_CASH -= _onRemoveCash;
            cashes[i].Dispose();
            if (line != null) Log.Info(line);
        }
        cashes.Clear();
    }

    private void PlayerOnItem(ItemController spot)
    {
        if (!_itemsMap.TryGetValue(spot, out var pile)) return;
        var model = _cashPilesMap[pile].Model;
        if (model.Cash <= 0) return;
        var gameModel = _gameManager.Model;
        // A full wallet leaves the cash on the pile instead of wrapping round to a debt.
        if (gameModel.Cash == int.MaxValue) return;
        model.Cash -= 1;
        gameModel.SavePlaceCash(model.ID, model.Cash);
        model.SetChanged();
        gameModel.Cash += 1;
        Log.Info("PlayerOnItem");
        gameModel.Save();
        gameModel.SetChanged();
    }

    private void CashFlyToPile(CashPileView pile, Vector3 slot)
    {
        var cash = Cash(pile.Transform.Position + new Vector3(0f, _heightAbovePile, 0f));
        if (cash == null) return;
        // Lying along the pile's own grid, a bill turns with it.
        cash.Transform.Rotation = pile.Transform.Rotation;
        cash.FlyToPile(slot);
        pile.Cashes.Add(cash);
        cash.REMOVE_CASH += _onRemoveCash;
        Log.Info("CashFlyToPile");
    }

    private void CashFlyToPlayer(CashPileView pile, int index)
    {
        var cashes = pile.Cashes;
        if (index < 0 || index >= cashes.Count) return;
        var cash = cashes[index];
        cash.FlyToPlayer();
        cashes.RemoveAt(index);
        _tempCashes.Add(cash);
        Log.Info("Cash Fly To Player");
    }

    private void CashFlyToRemove(Vector3 end)
    {
        _cashFlyToRemoveTimer += Time.DeltaTime;
        if (_cashFlyToRemoveTimer < _cashFlyToRemoveRate) return;
        _cashFlyToRemoveTimer = 0f;
        var player = _gameManager.Player;
        if (player == null) return;
        var cash = Cash(player.Transform.Position + new Vector3(0f, _heightAbovePlayer, 0f));
        if (cash == null) return;
        cash.FlyToRemove(end);
        _payingCashes.Add(cash);
        cash.REMOVE_CASH += _onRemoveCash;
        Log.Info("CashFlyToRemove");
    }

    private void OnRemoveCash(CashController cash)
    {
        cash.REMOVE_CASH -= _onRemoveCash;
        _view.Release(cash.View);
        cash.Dispose();
        if (!_tempCashes.Remove(cash)) _payingCashes.Remove(cash);
        _freeControllers.Push(cash);
        Log.Info("Cash 5");
    }

    /// <summary>A bill from the pool at <paramref name="position"/>, with a kept controller around it when one is free.</summary>
    private CashController? Cash(Vector3 position)
    {
        var view = _view.Get<CashView>();
        if (view == null) return null;
        if (_freeControllers.Count == 0) return new CashController(view, position, _context);
        var cash = _freeControllers.Pop();
        cash.Reuse(view, position);
        return cash;
    }
}
