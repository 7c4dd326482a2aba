/*
 * Base for roll states; the injected controller comes from the child context that
 * InventoryController builds.
 */
using Game.Core;
using Injection;

namespace Game.Level.Inventory.InventoryState;

public abstract class InventoryState : State
{
    [Inject] protected InventoryController _inventory = null!;
}
