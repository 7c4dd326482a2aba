using Game.Level.Inventory;

namespace Game.Domain;

/// <summary>The saved shape of the game model: exactly these members, in this order.</summary>
internal sealed class GameModelRecord
{
    public int Cash { get; set; }

    public int Hotel { get; set; }

    public List<InventoryType>? Inventories { get; set; }
}
