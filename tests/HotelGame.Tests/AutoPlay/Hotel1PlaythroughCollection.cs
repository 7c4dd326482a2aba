using Xunit;

namespace HotelGame.Tests.AutoPlay;

/// <summary>The tests that look at the one playthrough of hotel 1, played once for all of them.</summary>
[CollectionDefinition(Hotel1Playthrough.Collection)]
public sealed class Hotel1PlaythroughCollection : ICollectionFixture<Hotel1Playthrough>
{
}
