using Game.Level.Inventory;

namespace Game.Domain;

/// <summary>The saved shape of the game model: exactly these members, in this order.</summary>
internal sealed class GameModelRecord
{
    /// <summary>Read as a long, so a wallet past the largest amount is seen and mended, not refused with the record.</summary>
    public long Cash { get; set; }

    public int Hotel { get; set; }

    public List<InventoryType>? Inventories { get; set; }
}
