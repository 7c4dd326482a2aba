/// <summary>A guest room. The game manager reads whether it can take a guest; the room's states set it.</summary>
public sealed class RoomController : EntityController
{
    internal RoomController() { }

    /// <summary>True while the room may be given to a guest.</summary>
    public bool IsAvailable;

    public RoomView View { get; internal set; } = null!;

    public EntityModel Model { get; internal set; } = null!;

    /// <summary>The spot the player collects the room's cash pile from.</summary>
    public ItemController ItemCashPile { get; internal set; } = null!;
}
