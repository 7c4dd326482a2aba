/*
 * Holds an elevator's area and price without EntityConfig's facility number.
 */
namespace Game.Config;

public sealed class ElevatorConfig
{
    public int Area { get; init; }

    public int PricePurchase { get; init; }
}
