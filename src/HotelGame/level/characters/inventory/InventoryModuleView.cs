using Core;
using Game.Level.Inventory;
using Game.UI;

/// <summary>On the boot scene's start object: the pools of roll objects, one per kind, kept from level to level.</summary>
public sealed class InventoryModuleView : BehaviourComponent
{
    private readonly Dictionary<InventoryType, ComponentPoolFactory> _inventoryMap = new();

    public ComponentPoolFactory ToiletPaperPool = null!;

    public IReadOnlyDictionary<InventoryType, ComponentPoolFactory> InventoryMap => _inventoryMap;

    protected override void Awake()
    {
        if (ToiletPaperPool != null) _inventoryMap[InventoryType.ToiletPaper] = ToiletPaperPool;
    }
}
