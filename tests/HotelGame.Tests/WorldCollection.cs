using Xunit;

namespace HotelGame.Tests;

/// <summary>Tests that make a runtime current or touch the game's static instances run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WorldCollection
{
    public const string Name = "World";
}
