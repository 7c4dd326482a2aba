/// <summary>A toilet block, as the game manager's searches see it: its model.</summary>
public sealed class ToiletController : EntityController
{
    private readonly ToiletModel _model;

    internal ToiletController(ToiletModel model) => _model = model;

    public ToiletModel Model => _model;

    public ToiletView View { get; internal set; } = null!;

    /// <summary>The spot the player collects the toilet's cash pile from.</summary>
    public ItemController ItemCashPile { get; internal set; } = null!;
}
