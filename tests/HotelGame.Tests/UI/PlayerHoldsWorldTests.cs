using Game;
using Game.Level.Player.PlayerState;
using Game.UI;
using HotelGame.Tests.Facilities;
using HotelGame.Tests.Player;
using Xunit;

namespace HotelGame.Tests.UI;

public sealed class PlayerHoldsWorldTests
{
    private const string Upgradable =
        "\"stayFee\": 3, \"updateProgressReward\": 2, \"lvls\": [ { }, { \"price\": 1 }, { \"price\": 1 } ]";

    private const string OneUpgrade = "\"stayFee\": 3, \"updateProgressReward\": 2, \"lvls\": [ { }, { \"price\": 1 } ]";

    public static TheoryData<string> Holders => new() { "room upgrade screen", "developer screen", "sprite burst" };

    /// <summary>Lets <paramref name="holder"/> take its hold; returns how it lets go again.</summary>
    private static Action Hold(PlayerWorld world, string holder)
    {
        switch (holder)
        {
            case "room upgrade screen":
                world.Stick(0f, 1f);
                world.Step();
                world.Release();
                RoomWorld.StandOn(world, world.GameManager.Rooms[0].ItemBuyUpdate);
                world.StepSeconds(0.5f);
                var screen = world.HudManager.AdditionalHuds.OfType<RoomUpgradeHudMediator>().Single();
                // The choice awards the room's progress, whose sprites hold the stick until they land.
                return () =>
                {
                    screen.OnSlotClick(0);
                    world.StepSeconds(4f);
                };
            case "developer screen":
                world.HudManager.ShowAdditional<DeveloperHudMediator>();
                return () => world.HudManager.HideAdditional<DeveloperHudMediator>();
            default:
                world.GameManager.FireAddGameProgress(world.Body.Position, 6);
                world.Step();
                return () => world.StepSeconds(4f);
        }
    }

    [Theory]
    [MemberData(nameof(Holders))]
    public void Continue_from_the_pause_menu_leaves_the_stick_off_and_the_player_still_while_another_holder_holds_them(string holder)
    {
        using var world = RoomWorld.Start(100, 0, RoomWorld.Room(0, config: Upgradable));
        var letGo = Hold(world, holder);
        Assert.False(world.Joystick.Enabled);
        var pause = GamePlayManager.Instance!;

        // Over a screen the pause menu does not open at all; only the sprites hold beside it.
        pause.Game_Pause();
        Assert.Equal(holder == "sprite burst", pause.IsPaused);
        pause.Continue_Game();

        Assert.False(world.Joystick.Enabled);
        // The developer screen holds the stick only; the others hold the player too.
        if (holder != "developer screen") Assert.IsNotType<PlayerIdleState>(world.State);
        // The player cannot walk away from what holds it.
        var at = world.Body.Position;
        world.World.Runtime.Steering.Hold(0f, 1f);
        world.StepSeconds(0.5f);
        world.World.Runtime.Steering.Release();
        Assert.Equal(at, world.Body.Position);

        letGo();
        world.Step();
        Assert.True(world.Joystick.Enabled);
    }

    [Theory]
    [InlineData("room upgrade screen")]
    [InlineData("developer screen")]
    public void The_pause_menu_asked_for_over_a_screen_stays_shut_and_once_the_screen_closed_it_opens_with_its_own_hold(string holder)
    {
        // One paid level: the player left on the spot buys no second one while the game runs on.
        using var world = RoomWorld.Start(100, 0, RoomWorld.Room(0, config: OneUpgrade));
        var letGo = Hold(world, holder);
        var pause = GamePlayManager.Instance!;
        pause.Game_Pause();
        Assert.False(pause.IsPaused);
        Assert.False(world.Joystick.Enabled);

        letGo();
        world.Step();
        // The room's progress reaches this small hotel's levels, whose screens are answered first.
        world.CloseNotices();
        pause.Game_Pause();

        Assert.True(pause.IsPaused);
        Assert.False(world.Joystick.Enabled);
        Assert.IsType<PlayerPauseState>(world.State);
        pause.Continue_Game();
        world.StepSeconds(4f);
        Assert.True(world.Joystick.Enabled);
    }
}
