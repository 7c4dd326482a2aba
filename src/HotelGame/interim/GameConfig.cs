namespace Game.Config;

// Interim until the configuration records land.
public sealed class GameConfig
{
    public int DefaultHotel { get; init; } = 1;

    public static GameConfig Load() => new();
}
