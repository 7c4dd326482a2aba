/*
 * Checks how the idle player picks its work. About once a second it searches the registered spots,
 * and either enters the state that fits the spot or logs a skip and stays idle. The tests set up
 * spots, carried rolls or nearby entities, step past a search, and read the resulting state, the
 * registry and the log. The same search also decides which way the camera turns near a facility.
 */
using Game.Level.Player.PlayerState;
using Platform;
using Xunit;

namespace HotelGame.Tests.Player;

public sealed class PlayerSearchTests
{
    /// <summary>
    /// Compared with whole log lines, so the text must match exactly what the search writes when it
    /// passes over a spot.
    /// </summary>
    private const string Skipped = "DUSTBIN SITUATION Can WORKING";

    // The shipped stack holds 4 rolls.
    [Theory]
    [InlineData(ItemType.Clean, 0, "PlayerCleaningState")]
    [InlineData(ItemType.CashPile, 0, "PlayerOnItemState")]
    [InlineData(ItemType.BuyUpdate, 2, "PlayerOnItemState")]
    [InlineData(ItemType.ReceptionDesk, 0, "PlayerReceptionState")]
    [InlineData(ItemType.ToiletCabine, 1, "PlayerPassInventoryState")]
    [InlineData(ItemType.ToiletCabine, 0, null)]
    [InlineData(ItemType.UtilityToiletPaper, 0, "PlayerGetInventoryState")]
    [InlineData(ItemType.UtilityToiletPaper, 3, "PlayerGetInventoryState")]
    [InlineData(ItemType.UtilityToiletPaper, 4, null)]
    [InlineData(ItemType.Dustbin, 2, "PlayerBinInventoryState")]
    [InlineData(ItemType.Dustbin, 0, null)]
    [InlineData(ItemType.ShowHud, 0, "PlayerElevatorState")]
    [InlineData(ItemType.None, 0, null)]
    public void The_idle_player_starts_the_work_its_spot_asks_for_when_it_can(ItemType type, int rolls, string? expected)
    {
        using var world = PlayerWorld.Start();
        world.Carry(rolls);
        // With 30 s of work the state cannot finish before it is read below.
        var spot = world.Spot(type, duration: 30f);

        world.StepPastSecondTick();

        // A null expectation means that the spot is refused and the player stays idle, as with a
        // toilet cabin and no rolls or a shelf and 4 rolls.
        Assert.Equal(expected ?? "PlayerIdleState", world.State!.GetType().Name);
        var skips = world.World.Log.Lines.Count(l => l.Text == Skipped);
        if (expected == null)
        {
            Assert.True(skips >= 1);
            // A refused spot stays registered, so a later search can take it once the player is
            // able to.
            Assert.True(world.IsRegistered(spot));
        }
        else
        {
            Assert.Equal(0, skips);
            Assert.False(world.IsRegistered(spot));
        }
    }

    [Fact]
    public void A_full_stack_at_a_shelf_keeps_skipping_once_a_second()
    {
        using var world = PlayerWorld.Start();
        world.Carry(4);
        world.Spot(ItemType.UtilityToiletPaper, duration: 0.3f);

        world.StepSeconds(3f);

        Assert.IsType<PlayerIdleState>(world.State);
        // Three seconds hold 2 or 3 searches, depending on where the first tick falls.
        Assert.InRange(world.World.Log.Lines.Count(l => l.Text == Skipped), 2, 3);
        Assert.Equal(4, world.GameManager.Model.Inventories.Count);
    }

    [Fact]
    public void The_first_registered_spot_wins_even_when_another_is_nearer()
    {
        using var world = PlayerWorld.Start();
        var far = new GameObject("Far");
        // This spot lies 0.9 units from the player and is registered first; the Clean spot added
        // after it is the nearer one.
        far.Transform.Position = world.Body.Position + new System.Numerics.Vector3(0.9f, 0f, 0f);
        var first = new ItemController(far.Transform, 1f, ItemType.ReceptionDesk);
        first.Model.Duration = 30f;
        world.GameManager.AddItem(first);
        world.Spot(ItemType.Clean, duration: 30f);

        world.StepPastSecondTick();

        var state = Assert.IsType<PlayerReceptionState>(world.State);
        // The state carries the very item that was registered first, so the order of registration
        // decides and not the distance.
        Assert.Same(first, state.Item);
    }

    [Fact]
    public void Near_a_facility_the_camera_turns_by_its_sign_and_back_once_the_player_leaves()
    {
        using var world = PlayerWorld.Start();
        var rig = world.GameView.CameraController.Transform;
        var near = new TestEntity(world.Body.Position + new System.Numerics.Vector3(2f, 0f, 0f), sign: 1);
        world.GameManager.Entities.Add(near);

        world.StepPastSecondTick();
        // The camera turns gradually, so it gets three seconds to settle. A sign of 1 ends at +45
        // degrees.
        world.StepSeconds(3f);
        Assert.Equal(45f, rig.EulerAngles.Y, 1f);

        world.GameManager.Entities.Clear();
        // Clearing the list turns nothing by itself; the next search has to notice that the
        // facility is gone.
        world.StepPastSecondTick();
        world.StepSeconds(3f);
        // A yaw just below zero may read as nearly 360. DeltaAngle turns 359.5 into -0.5, which is
        // within the tolerance.
        Assert.Equal(0f, Euler.DeltaAngle(0f, rig.EulerAngles.Y), 1f);
    }

    /// <summary>
    /// Sets only what the camera check needs: a position to be near to and the sign that gives the
    /// direction of the turn.
    /// </summary>
    private sealed class TestEntity : EntityController
    {
        public TestEntity(System.Numerics.Vector3 position, int sign)
        {
            Transform = new GameObject("Entity").Transform;
            Transform.Position = position;
            CameraAngleSign = sign;
        }
    }
}
