using Game.AutoPlay;

namespace HotelGame.Tests.UI;

/// <summary>The way to hotel 2 and the settings by the keyboard alone.</summary>
public sealed class NoMousePlaythroughByKeysTests : NoMousePlaythroughTests
{
    protected override BotHands Hands => BotHands.Keys;
}
