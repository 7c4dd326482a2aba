using HotelGame.Tests.World;

namespace HotelGame.Tests.Boosters;

/// <summary>A facility world closed where it stands and started again on what it saved.</summary>
public sealed class FacilityWorldAfterRestart
{
    public FacilityWorldAfterRestart(FacilityWorld world) => World = world.World.Restart();

    public TestWorld World { get; }
}
