using Game;
using HotelGame.Tests.Platform;
using Platform;
using Xunit;

namespace HotelGame.Tests.Game;

public sealed class DeveloperDeviceTests : IDisposable
{
    private const string ThisDevice = "0123456789abcdef0123456789abcdef";
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly TempDirectory _dir = new();
    private readonly string[] _listed = (string[])GameConstants.DeveloperDeviceIds.Clone();

    public DeveloperDeviceTests()
    {
        File.WriteAllText(_dir.File(ApplicationServices.DeviceIdFileName), ThisDevice);
        _runtime.Application.DataPath = _dir.Path;
    }

    public void Dispose()
    {
        _listed.CopyTo(GameConstants.DeveloperDeviceIds, 0);
        _runtime.Dispose();
        _dir.Dispose();
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(ThisDevice, true)]
    [InlineData("0123456789ABCDEF0123456789ABCDEF", false)]
    [InlineData("0123456789abcdef0123456789abcde", false)]
    public void This_device_is_a_developer_device_only_when_its_own_identifier_is_listed_exactly(string? listed, bool expected)
    {
        if (listed != null) GameConstants.DeveloperDeviceIds[4] = listed;
        Assert.Equal(expected, GameConstants.IsDeveloperDevice());
    }

    [Fact]
    public void The_configured_developer_devices_take_the_slots_and_clear_the_rest()
    {
        GameConstants.DeveloperDeviceIds[3] = "left over";
        var config = global::Game.Config.GameConfig.Parse($$"""{ "defaultHotel": 1, "toiletVisitsCountMax": 1, "inventoryMax": 1, "developerDevices": ["{{ThisDevice}}"] }""", "GameConfig.json");

        GameConstants.UseDeveloperDevices(config.DeveloperDevices);

        Assert.True(GameConstants.IsDeveloperDevice());
        Assert.Equal(new[] { ThisDevice, "", "", "", "" }, GameConstants.DeveloperDeviceIds);
    }

    // Regression: the slots were one process-wide list, so a world starting beside another rewrote its developers.
    [Fact]
    public void Each_world_keeps_the_developer_devices_of_its_own_configuration()
    {
        GameConstants.UseDeveloperDevices(new[] { ThisDevice });
        var other = new Runtime().MakeCurrent();
        try
        {
            Assert.Equal(new[] { "", "", "", "", "" }, GameConstants.DeveloperDeviceIds);
            GameConstants.UseDeveloperDevices(new[] { "another" });
        }
        finally
        {
            _runtime.MakeCurrent();
            other.Dispose();
        }

        Assert.Equal(ThisDevice, GameConstants.DeveloperDeviceIds[0]);
    }

    [Fact]
    public void A_configuration_listing_more_developer_devices_than_slots_is_refused()
    {
        var e = Assert.Throws<ContentException>(() => global::Game.Config.GameConfig.Parse(
            """{ "defaultHotel": 1, "toiletVisitsCountMax": 1, "inventoryMax": 1, "developerDevices": ["a", "b", "c", "d", "e", "f"] }""", "GameConfig.json"));
        Assert.Equal("GameConfig.json: GameConfig.DeveloperDevices lists 6 devices; it holds at most 5", e.Message);
    }

    [Fact]
    public void Empty_entries_never_match_a_device_without_an_identifier() =>
        Assert.False(GameConstants.IsDeveloperDevice(""));
}
