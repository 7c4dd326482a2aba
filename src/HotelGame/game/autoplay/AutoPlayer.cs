using Game.Config;
using Game.Level.Player.PlayerState;
using Game.States;
using Game.UI;
using Injection;
using Platform;

namespace Game.AutoPlay;

/// <summary>
/// Plays the hotel by itself for headless runs and measurements: whenever the player stands idle it puts the player
/// straight onto the most useful spot (it does not walk there) and lets the player's own states do the work. It
/// serves desks first, then cleans beds, restocks cabins, collects cash and spends it, takes each level-up reward
/// and buys the first card of each room upgrade.
/// </summary>
public sealed class AutoPlayer : Component
{
    /// <summary>Seconds spent on a cash pile or a purchase spot before moving on.</summary>
    public const float HoldSeconds = 3f;

    private const float LookEvery = 0.25f;

    private static readonly ItemType[] Priorities =
    {
        ItemType.ReceptionDesk, ItemType.Clean, ItemType.ToiletCabine, ItemType.UtilityToiletPaper, ItemType.CashPile,
        ItemType.BuyUpdate,
    };

    private GameSession? _session;
    private Context? _context;
    private float _sinceLook;
    private float _onItem;
    private bool _spendNext;
    private readonly AdWatcher _ads = new();

    /// <summary>Adds a player of its own to <paramref name="session"/>'s boot scene.</summary>
    public static AutoPlayer Attach(GameSession session)
    {
        var player = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        player._session = session;
        return player;
    }

    protected override void Update()
    {
        var runtime = Runtime.Current;
        if (_ads.Answer(runtime.Ads, runtime.Clock.UnscaledTime)) return;
        var dt = Time.DeltaTime;
        _sinceLook += dt;
        if (_sinceLook < LookEvery || _session == null) return;
        // The root context exists once the start behaviour has started, and is made anew on a reload.
        _context = _session.Context;
        if (_context == null) return;
        var elapsed = _sinceLook;
        _sinceLook = 0f;
        if (_context.Get<GameStateManager>().Current is not GamePlayState) return;
        AnswerScreens(_context.Get<HudManager>());
        var manager = _context.Get<GameManager>();
        var player = manager.Player;
        if (player == null) return;
        switch (player.State)
        {
            case PlayerOnItemState:
                _onItem += elapsed;
                if (_onItem < HoldSeconds) return;
                _onItem = 0f;
                // Collecting and spending take turns, so a pile that always has a little cash does not hold it for ever.
                _spendNext = !_spendNext;
                player.SwitchToState(new PlayerIdleState());
                MoveOn(manager, player);
                return;
            case PlayerIdleState:
                MoveOn(manager, player);
                return;
            case PlayerPauseState:
                player.SwitchToState(new PlayerIdleState());
                return;
        }
    }

    /// <summary>Takes the level-up reward and buys the first card of a room upgrade, as a player would tap them.</summary>
    private static void AnswerScreens(HudManager huds)
    {
        var open = huds.AdditionalHuds;
        for (var i = open.Count - 1; i >= 0; i--)
        {
            if (i >= open.Count) continue;
            if (open[i] is RoomUpgradeHudMediator { IsOpen: true, View: { } upgrade }) upgrade.Cards.Room_Upgrade(0);
            else if (open[i] is LevelUpHudMediator { View: { } levelUp }) levelUp.CloseButton.Click();
        }
    }

    private void MoveOn(GameManager manager, PlayerController player)
    {
        var spot = Pick(manager, _context!.Get<GameConfig>(), _spendNext);
        if (spot == null) return;
        player.Transform.Position = spot.Transform.Position;
    }

    private static ItemController? Pick(GameManager manager, GameConfig config, bool spendFirst)
    {
        if (spendFirst && manager.Model.Cash > 0 && Find(manager, ItemType.BuyUpdate) is { } buy) return buy;
        var carried = manager.Model.Inventories.Count;
        var cabinWaits = Find(manager, ItemType.ToiletCabine) != null;
        for (var p = 0; p < Priorities.Length; p++)
        {
            var type = Priorities[p];
            if (type == ItemType.ToiletCabine && carried == 0) continue;
            if (type == ItemType.UtilityToiletPaper && (!cabinWaits || carried >= config.InventoryMax)) continue;
            if (type == ItemType.BuyUpdate && manager.Model.Cash <= 0) continue;
            var found = type == ItemType.CashPile ? PileWithCash(manager) : Find(manager, type);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The collecting spot of the first facility with cash on its pile.</summary>
    private static ItemController? PileWithCash(GameManager manager)
    {
        if (manager.Reception is { } reception && reception.Model.Cash > 0) return reception.ItemCashPile;
        for (var i = 0; i < manager.Rooms.Count; i++)
            if (manager.Rooms[i].Model.Cash > 0) return manager.Rooms[i].ItemCashPile;
        for (var i = 0; i < manager.Toilets.Count; i++)
            if (manager.Toilets[i].Model.Cash > 0) return manager.Toilets[i].ItemCashPile;
        return null;
    }

    private static ItemController? Find(GameManager manager, ItemType type)
    {
        var items = manager.Items;
        for (var i = 0; i < items.Count; i++)
            if (items[i].Type == type) return items[i];
        return null;
    }
}
