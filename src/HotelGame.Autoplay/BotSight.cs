using Game.Boosters;
using Game.Config;
using Game.UI;
using Injection;

namespace Game.AutoPlay;

/// <summary>
/// What the bot can see of a running hotel this frame: the registries, models and screens it reads to decide. It
/// only reads them; everything it does goes through the steering axis and the pointer.
/// </summary>
public sealed class BotSight
{
    public GameManager Manager { get; private set; } = null!;

    public GameConfig Config { get; private set; } = null!;

    public HudManager Huds { get; private set; } = null!;

    public PlayerController Player { get; private set; } = null!;

    /// <summary>Spots the bot gave up on for now; the decisions pass over them.</summary>
    public GiveUpList GivenUp { get; } = new();

    private readonly SpotModels _models = new();
    private Context? _context;
    private IReceptionistReward? _reward;

    public double Now { get; private set; }

    /// <summary>A free receptionist waits at the reception's upgrade spot, which takes no cash.</summary>
    public bool ReceptionistGranted { get; private set; }

    public long Wallet => Manager.Model.Cash;

    public int Carried => Manager.Model.Inventories.Count;

    public void Look(Context context, GameManager manager, PlayerController player, double now)
    {
        // The services stay bound while a hotel is played; a new hotel or session may bind others.
        if (context != _context || manager != Manager)
        {
            _context = context;
            Config = context.Get<GameConfig>();
            Huds = context.Get<HudManager>();
            _reward = context.Get<IReceptionistReward>();
        }
        Manager = manager;
        Player = player;
        Now = now;
        ReceptionistGranted = _reward!.BuyReception;
    }

    /// <summary>Whether the bot may go to <paramref name="spot"/> now.</summary>
    public bool Open(ItemController spot) => !GivenUp.Contains(spot, Now);

    /// <summary>The first registered spot of <paramref name="type"/>, or null.</summary>
    public ItemController? First(ItemType type)
    {
        var items = Manager.Items;
        for (var i = 0; i < items.Count; i++)
            if (items[i].Type == type && Open(items[i])) return items[i];
        return null;
    }

    public int Count(ItemType type)
    {
        var items = Manager.Items;
        var count = 0;
        for (var i = 0; i < items.Count; i++)
            if (items[i].Type == type) count++;
        return count;
    }

    /// <summary>The registered spot of <paramref name="type"/> the player reaches first, as the crow flies.</summary>
    public ItemController? Nearest(ItemType type)
    {
        var items = Manager.Items;
        var at = Player.Transform.Position;
        ItemController? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Type != type || !Open(items[i])) continue;
            var d = System.Numerics.Vector3.DistanceSquared(items[i].Transform.Position, at);
            if (d < bestDistance) (best, bestDistance) = (items[i], d);
        }
        return best;
    }

    /// <summary>The facility model behind a purchase spot or a cash pile, or null when the bot does not know it.</summary>
    public EntityModel? ModelBehind(ItemController spot) => _models.Behind(Manager, spot);

    /// <summary>The facility model behind <paramref name="spot"/> in <paramref name="m"/>'s hotel, or null.</summary>
    public static EntityModel? ModelBehind(GameManager m, ItemController spot)
    {
        if (m.Reception is { } reception && (reception.ItemBuyUpdate == spot || reception.ItemCashPile == spot))
            return reception.Model;
        for (var i = 0; i < m.Rooms.Count; i++)
            if (m.Rooms[i].ItemBuyUpdate == spot || m.Rooms[i].ItemCashPile == spot) return m.Rooms[i].Model;
        for (var i = 0; i < m.Toilets.Count; i++)
            if (m.Toilets[i].ItemBuyUpdate == spot || m.Toilets[i].ItemCashPile == spot) return m.Toilets[i].Model;
        for (var i = 0; i < m.Areas.Count; i++)
            if (m.Areas[i].ItemBuyUpdate == spot) return m.Areas[i].Model;
        if (m.Elevator is { } elevator && elevator.BuyUpdateItem == spot) return elevator.Model;
        for (var i = 0; i < m.Entities.Count; i++)
            if (m.Entities[i] is CleanerController cleaner && cleaner.ItemBuyUpdate == spot) return cleaner.Model;
        return null;
    }

    /// <summary>What is left to pay at a purchase spot: the purchase, or the next level once bought.</summary>
    public static long PriceLeft(EntityModel model) => model.IsPurchased ? model.PriceNextLvl : model.PricePurchase;
}
