/// <summary>The reception.</summary>
public sealed class ReceptionController : EntityController
{
    internal ReceptionController() { }

    public ReceptionView View { get; internal set; } = null!;

    public EntityModel Model { get; internal set; } = null!;

    /// <summary>The spot the player collects the entrance fees from.</summary>
    public ItemController ItemCashPile { get; internal set; } = null!;
}
