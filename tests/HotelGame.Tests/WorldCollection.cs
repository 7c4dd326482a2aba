using Xunit;

namespace HotelGame.Tests;

/// <summary>
/// Tests that name this collection run one after another, beside the rest of the suite. Each world now owns its
/// runtime, log and statics, so a world test needs no collection; the name stays for tests that still ask for it.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WorldCollection
{
    public const string Name = "World";
}
