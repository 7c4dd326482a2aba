namespace Game.Level.Inventory;

/// <summary>What the player can carry in its stack; saved by number in the game model.</summary>
public enum InventoryType
{
    None = 0,
    ToiletPaper = 1,
}
