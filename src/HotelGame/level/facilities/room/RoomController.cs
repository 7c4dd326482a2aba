/// <summary>A guest room. The game manager reads whether it can take a guest; the room's states set it.</summary>
public sealed class RoomController : EntityController
{
    internal RoomController() { }

    /// <summary>True while the room may be given to a guest.</summary>
    public bool IsAvailable;
}
