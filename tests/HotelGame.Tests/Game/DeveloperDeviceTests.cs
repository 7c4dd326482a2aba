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
    private readonly string[] _listed = (string[])GameConstants._developerDevicesID.Clone();

    public DeveloperDeviceTests()
    {
        File.WriteAllText(_dir.File(ApplicationServices.DeviceIdFileName), ThisDevice);
        _runtime.Application.DataPath = _dir.Path;
    }

    public void Dispose()
    {
        _listed.CopyTo(GameConstants._developerDevicesID, 0);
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
        if (listed != null) GameConstants._developerDevicesID[4] = listed;
        Assert.Equal(expected, GameConstants.IsDeveloperDevice());
    }

    [Fact]
    public void The_configured_developer_devices_take_the_slots_and_clear_the_rest()
    {
        GameConstants._developerDevicesID[3] = "left over";
        var config = global::Game.Config.GameConfig.Parse($$"""{ "defaultHotel": 1, "toiletVisitsCountMax": 1, "inventoryMax": 1, "developerDevices": ["{{ThisDevice}}"] }""", "GameConfig.json");

        GameConstants.UseDeveloperDevices(config.DeveloperDevices);

        Assert.True(GameConstants.IsDeveloperDevice());
        Assert.Equal(new[] { ThisDevice, "", "", "", "" }, GameConstants._developerDevicesID);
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
