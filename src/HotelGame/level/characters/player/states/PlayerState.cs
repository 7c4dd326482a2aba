using Game.Core;
using Injection;

namespace Game.Level.Player.PlayerState;

/// <summary>Base of every behaviour of the player; the player's state machine injects the controller.</summary>
public abstract class PlayerState : State
{
    [Inject] protected PlayerController _player = null!;

    /// <summary>Rolls carried now.</summary>
    protected int InventoryCount(GameManager gameManager) => gameManager.Model.Inventories.Count;
}
