/*
 * Follows the notice raised when the player meets a locked spot, from its first position on screen
 * to its return to the pool. FireNotificationNeedLvl makes UINotificationModule show a popup,
 * which grows and rises as the world steps. The module's Shown list and the pool's instance count
 * must agree on when it is gone.
 */
using System.Numerics;
using Game.States;
using Game.UI.Notification;
using HotelGame.Tests.Player;
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.Economy;

public sealed class NotificationTests
{
    private static readonly Vector3 Spot = new(1f, 0f, 3f);

    [Fact]
    public void A_locked_spot_pops_up_the_level_it_needs_over_itself_and_the_notice_grows_rises_and_goes()
    {
        using var world = PlayerWorld.Start();
        var pool = Pool(world);
        world.GameManager.FireNotificationNeedLvl(Spot, 3);

        var popup = Assert.Single(Module(world).Shown);
        Assert.Equal("Reach Level 3 To Unlock", popup.Message);
        Assert.Equal("3", popup.LevelText);
        // Projects a point one and a half units above the spot onto a 1280 x 720 screen, which is
        // where the popup must start.
        Assert.True(UiProjection.WorldToScreen(world.GameView.CameraController.Camera, Spot + new Vector3(0f, 1.5f, 0f),
            new Vector2(1280f, 720f), out var expected, out _));
        var start = popup.Transform.Position;
        Assert.Equal(expected.X, start.X, 0.01f);
        Assert.Equal(expected.Y, start.Y, 0.01f);
        Assert.Equal(0.5f, popup.Transform.LocalScale.X, 0.001f);

        world.StepSeconds(0.3f);
        Assert.Equal(1f, popup.Transform.LocalScale.X, 0.001f);
        // The notice is now 2.4 seconds old and must still be out; the 0.2 seconds stepped below
        // carry it past its end.
        world.StepSeconds(2.1f);
        Assert.InRange(popup.Transform.Position.Y - start.Y, 90f, 150f);
        Assert.Equal(start.X, popup.Transform.Position.X, 0.01f);
        Assert.Equal(1, pool.CountInstances);

        world.StepSeconds(0.2f);
        Assert.Empty(Module(world).Shown);
        Assert.Equal(0, pool.CountInstances);
    }

    [Fact]
    public void Two_steps_within_a_second_raise_two_notices_that_each_go_their_own_way()
    {
        using var world = PlayerWorld.Start();
        // A fixed seed keeps the random part of the notices' movement the same on each run.
        GameRandom.InitState(7);
        world.GameManager.FireNotificationNeedLvl(Spot, 2);
        world.StepSeconds(0.5f);
        world.GameManager.FireNotificationNeedLvl(Spot, 2);
        // Both popups are kept here because Shown drops them once they finish.
        var first = Module(world).Shown[0];
        var second = Module(world).Shown[1];
        var y0 = second.Transform.Position.Y;

        // The first notice is now 2.7 seconds old and gone, while the second, raised half a second
        // later, is 2.2 seconds old and still rising.
        world.StepSeconds(2.2f);
        Assert.Same(second, Assert.Single(Module(world).Shown));
        world.StepSeconds(0.5f);
        Assert.Empty(Module(world).Shown);
        Assert.NotSame(first, second);
        Assert.InRange(second.Transform.Position.Y - y0, 100f, 150f);
    }

    [Fact]
    public void Leaving_the_hotel_takes_back_the_notices_still_rising_and_they_never_ask_to_be_removed()
    {
        using var world = PlayerWorld.Start();
        // Fetched while the level runs, and still usable after it is left because the pool hangs
        // on the start behaviour, not on the level state.
        var pool = Pool(world);
        world.GameManager.FireNotificationNeedLvl(Spot, 4);
        var popup = Module(world).Shown[0];
        var removed = 0;
        popup.ON_REMOVE += _ => removed++;

        world.World.Context.Get<global::Game.States.GameStateManager>().SwitchToState(new GameLoadLevelState());
        Assert.Equal(0, pool.CountInstances);
        Assert.False(popup.GameObject.ActiveSelf);
        var y = popup.Transform.Position.Y;
        // Longer than a notice lasts, so a rise that was still running would have moved the popup
        // and raised ON_REMOVE by now.
        world.StepSeconds(3f);

        Assert.Equal(0, removed);
        Assert.Equal(y, popup.Transform.Position.Y);
    }

    /// <summary>
    /// Works only while GamePlayState is current; after the level is left the cast fails.
    /// </summary>
    private static UINotificationModule Module(PlayerWorld world)
    {
        var play = (GamePlayState)world.World.Context.Get<global::Game.States.GameStateManager>().Current!;
        foreach (var module in play.LevelModules)
            if (module is UINotificationModule notices) return notices;
        throw new InvalidOperationException("No notification module is running");
    }

    private static global::Game.UI.ComponentPoolFactory Pool(PlayerWorld world) =>
        world.World.StartBehaviour.GameObject.GetComponent<UINotificationModuleView>()!.UINotification;
}
