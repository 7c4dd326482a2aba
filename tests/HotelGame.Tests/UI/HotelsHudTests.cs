/*
 * Checks the hotel list: which slots it builds, how it marks the current hotel, and how choosing
 * another one saves the choice and loads its scene. The worlds use made-up hotel scenes against
 * the shipped configuration, so the number of fixtures decides which configured hotels can be
 * found.
 */
using Game;
using Game.Level.Player.PlayerState;
using Game.UI;
using HotelGame.Tests.Player;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.UI;

public sealed class HotelsHudTests
{
    // The shipped configuration lists hotels at scenes 1 and 2.
    [Theory]
    [InlineData(1, new[] { 1 }, true)]
    [InlineData(2, new[] { 1, 2 }, false)]
    public void The_list_has_a_slot_per_hotel_with_a_scene_and_marks_the_current_one(int fixtures, int[] slots, bool missing)
    {
        // With one fixture the configured scene 2 does not exist: its slot is left out and an
        // error is logged. With two, both slots appear and the log has no such error.
        using var world = PlayerWorld.Start(FixtureHotels.Make(fixtures));

        var hud = world.HudManager.ShowAdditional<HotelsHudMediator>();

        Assert.Equal(slots, hud.Slots.Select(s => s.SlotHotelSceneIndex));
        foreach (var slot in hud.Slots)
        {
            // The current hotel shows its marker in place of the button, so it cannot be chosen
            // again.
            var current = slot.SlotHotelSceneIndex == world.GameManager.Model.Hotel;
            Assert.Equal(current, slot.YouAreHereHolder.ActiveSelf);
            Assert.Equal(!current, slot.Button.GameObject.ActiveSelf);
        }
        Assert.Equal(missing, world.World.Log.Lines.Any(l =>
            l.Level == LogLevel.Error && l.Text == "Error. Hotel Scene Index 2 not found in Build Settings"));

        hud.InternalHide();
        Assert.Empty(hud.Slots);
    }

    [Fact]
    public void Choosing_another_hotel_saves_it_before_the_level_changes_and_plays_it()
    {
        using var world = PlayerWorld.Start(FixtureHotels.Two);
        // The loading screen covers the level, and takes the pointer, until it has filled its bar.
        world.StepSeconds(2f);
        var hud = world.HudManager.ShowAdditional<HotelsHudMediator>();
        var view = hud.View!;
        // One frame lays the list out, so that the fixed pixel position below meets the button.
        world.Step();

        // Slot 2 is the second row of the list; its button sits at the row's right end.
        world.World.Runtime.Ui.Pointers.PointerDown(0, 839f, 396f);
        world.World.Runtime.Ui.Pointers.PointerUp(0, 839f, 396f);

        Assert.False(view.IsActive);
        Assert.DoesNotContain(hud, world.HudManager.AdditionalHuds);
        // Read before any further frame runs, so the choice is shown to be saved ahead of the
        // scene change.
        Assert.Contains("\"Hotel\":2", world.World.Store.GetString("model"));
        world.Step(3);
        Assert.True(world.World.Runtime.Scenes.IsLoaded(2));
        Assert.False(world.World.Runtime.Scenes.IsLoaded(1));
        Assert.IsType<PlayerIdleState>(world.State);
    }
}
