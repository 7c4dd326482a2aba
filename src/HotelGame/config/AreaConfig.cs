namespace Game.Config;

public sealed class AreaConfig
{
    public int Number { get; init; }

    /// <summary>Hotel level at which the area is offered for purchase.</summary>
    public int TargetLvl { get; init; }

    public int PricePurchase { get; init; }
}
