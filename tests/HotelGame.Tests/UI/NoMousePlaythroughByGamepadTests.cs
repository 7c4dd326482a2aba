using Game.AutoPlay;

namespace HotelGame.Tests.UI;

/// <summary>The way to hotel 2 and the settings by gamepad buttons alone.</summary>
public sealed class NoMousePlaythroughByGamepadTests : NoMousePlaythroughTests
{
    protected override BotHands Hands => BotHands.Gamepad;
}
