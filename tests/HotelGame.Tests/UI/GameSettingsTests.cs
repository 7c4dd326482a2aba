/*
 * Checks how the player's settings are read from the store, corrected and defaulted. GameSettings
 * is static, so the tests that touch stored values start a TestWorld first, while stepping through
 * the caps needs none.
 */
using Game.UI;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.UI;

public sealed class GameSettingsTests
{
    [Theory]
    [InlineData(null, 60)] // never set: the default
    [InlineData(144, 144)]
    [InlineData(0, 0)] // no cap
    [InlineData(45, 60)] // not one of the caps (written by hand or another version)
    [InlineData(-5, 60)]
    public void The_frame_cap_reads_back_only_as_one_of_the_caps_the_settings_offer(int? stored, int expected)
    {
        using var world = TestWorld.Start(FixtureHotels.One, prepareStore: s =>
        {
            // A null case leaves the key unwritten, which is not the same as a stored 0, meaning
            // no cap.
            if (stored is { } v) s.SetInt(GameSettings.FrameCapKey, v);
        });
        Assert.Equal(expected, GameSettings.FrameCap);
    }

    [Fact]
    public void The_frame_cap_button_steps_through_every_cap_and_round_again()
    {
        var seen = new List<int>();
        var cap = GameSettings.DefaultFrameCap;
        // Starting from 60, as many steps as there are caps must visit each one and end on 60
        // again.
        for (var i = 0; i < GameSettings.FrameCaps.Length; i++) seen.Add(cap = GameSettings.NextFrameCap(cap));
        Assert.Equal(new[] { 120, 144, 0, 30, 60 }, seen);
    }

    [Fact]
    public void A_fresh_player_has_vertical_sync_a_quiet_background_and_no_background_pause()
    {
        using var world = TestWorld.Start(FixtureHotels.One);
        Assert.Equal((true, true, false), (GameSettings.VSync, GameSettings.QuietInBackground, GameSettings.PauseInBackground));
        // 75 is not on offer; reading the store directly shows that the setter already replaced
        // it.
        GameSettings.FrameCap = 75;
        Assert.Equal(60, world.Store.GetInt(GameSettings.FrameCapKey, 0));
    }
}
