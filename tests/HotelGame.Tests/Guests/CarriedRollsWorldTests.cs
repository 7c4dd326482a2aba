using System.Numerics;
using Game.Level.Inventory;
using Game.Level.Player.PlayerState;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.Guests;

/// <summary>The carried stack, shelves and the dustbin, and rolls flying between them.</summary>
public sealed class CarriedRollsWorldTests
{
    /// <summary>
    /// The kind is pasted into the JSON as it stands, so it must be a plain word without quotes.
    /// The level gets one utility with a single spot, which is why the tests can take Items[0].
    /// </summary>
    private static string Utility(string kind) => "{ \"utilities\": [ { \"kind\": \"" + kind + "\", \"at\": [-5, -5], \"spots\": 1, \"config\": { \"area\": 1 } } ] }";

    /// <summary>
    /// Each 1 in Inventories is one roll of toilet paper, the same number that is saved when a test
    /// adds InventoryType.ToiletPaper.
    /// </summary>
    private const string ModelWithRolls = """{"Cash":10,"Hotel":1,"Inventories":[1,1,1]}""";

    /// <summary>Roll objects handed out by the pool now.</summary>
    private static int RollsOut(GuestWorld world) => world.World.Get<InventoryModuleView>().ToiletPaperPool.CountInstances;

    [Fact]
    public void A_saved_stack_of_three_rolls_stands_at_0_045_and_09_above_the_holder()
    {
        using var world = GuestWorld.Start("{ }", store => store.SetString("model", ModelWithRolls));
        var stack = world.InventoryModule.PlayerInventoriesMap;
        Assert.Equal(3, stack.Count);
        var holder = world.Player.View.InventoryPosition;
        for (var i = 0; i < 3; i++)
        {
            var at = stack[i].View.Transform.Position;
            // Rolls are 0.45 apart, so indexes 0, 1 and 2 stand 0, 0.45 and 0.9 above the holder.
            Assert.Equal(holder.Y + 0.45f * i, at.Y, 3);
            Assert.True(Vector3.Distance(holder + new Vector3(0, 0.45f * i, 0), at) < 0.001f);
        }
    }

    [Fact]
    public void A_cash_change_does_not_rebuild_the_stack_but_a_new_count_does()
    {
        using var world = GuestWorld.Start("{ }", store => store.SetString("model", ModelWithRolls));
        var model = world.GameManager.Model;
        var bottom = world.InventoryModule.PlayerInventoriesMap[0];
        // SetChanged reports every kind of change alike, so the stack has to compare counts. The
        // count is still three here, and the bottom roll must remain the very same object.
        model.Cash += 5;
        model.SetChanged();
        Assert.Same(bottom, world.InventoryModule.PlayerInventoriesMap[0]);
        model.Inventories.RemoveAt(1);
        model.SetChanged();
        Assert.Equal(2, world.InventoryModule.PlayerInventoriesMap.Count);
        // The pool count shows that the third roll was handed back and not merely dropped from the
        // map.
        Assert.Equal(2, RollsOut(world));
    }

    /// <summary>
    /// Zero and negative times are the edge cases of a flight's progress: the roll must still exist
    /// after the call and be gone after one frame.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_flight_without_time_arrives_in_its_first_frame(float flyTime)
    {
        using var world = GuestWorld.Start("{ }");
        world.GameManager.FireFlyInventoryItem(InventoryType.ToiletPaper, Vector3.Zero, new Vector3(3, 1, 0), flyTime);
        Assert.Equal(1, RollsOut(world));
        world.Step();
        Assert.Equal(0, RollsOut(world));
        Assert.Empty(world.InventoryModule.Inventories);
    }

    [Fact]
    public void Disposing_the_module_mid_flight_returns_every_roll_and_no_flight_moves_afterwards()
    {
        using var world = GuestWorld.Start("{ }", store => store.SetString("model", ModelWithRolls));
        world.GameManager.FireFlyInventoryItem(InventoryType.ToiletPaper, Vector3.Zero, new Vector3(9, 1, 0), 5f);
        world.Step(3);
        // The newest flight is last in the list. Its transform is taken before Dispose so that it
        // can still be watched afterwards.
        var flying = world.InventoryModule.Inventories[^1].View.Transform;
        world.InventoryModule.Dispose();
        var at = flying.Position;
        world.Step(3);
        // Four rolls were out, three carried and one flying, and all of them must be back in the
        // pool.
        Assert.Equal(0, RollsOut(world));
        Assert.Equal(at, flying.Position);
    }

    /// <summary>
    /// Each case gives the rolls carried before and after the use: a shelf turns 0 into 1.
    /// </summary>
    [Theory]
    [InlineData("shelf", 0, 1)]
    // The dustbin takes a carried roll and adds nothing back.
    [InlineData("dustbin", 1, 0)]
    public void A_spot_used_by_the_player_changes_the_stack_and_is_offered_again_half_a_second_later(string kind, int carried, int after)
    {
        using var world = GuestWorld.Start(Utility(kind));
        var rolls = world.GameManager.Model.Inventories;
        for (var i = 0; i < carried; i++) rolls.Add(InventoryType.ToiletPaper);
        world.GameManager.Model.SetChanged();
        var spot = (ItemUtilityController)world.GameManager.Items[0];
        Assert.Equal(0.3f, spot.Model.Duration, 4);

        // StandOn waits just over a second for the player's search, and 0.35 s then covers the 0.3
        // s of work. If the spot is found at 1.0 s, the work ends at 1.3 s and the spot returns at
        // 1.8 s, so it is still missing at the first check and back at the second.
        world.StandOn(spot.Transform.Position);
        world.StepSeconds(0.35f);

        Assert.Equal(after, rolls.Count);
        Assert.Contains("\"Inventories\":[" + (after == 1 ? "1" : "") + "]", world.World.Store.GetString("model", ""));
        Assert.False(world.IsRegistered(spot));
        world.StepSeconds(0.5f);
        Assert.True(world.IsRegistered(spot));
    }

    [Fact]
    public void Walking_away_during_a_hand_over_keeps_the_roll()
    {
        using var world = GuestWorld.Start("""{ "toilets": [ { "at": [-5, 6], "cabins": 1, "config": { "number": 1, "area": 1 } } ] }""",
            store =>
            {
                store.SetInt("IsPurchasedHotel1WC1", 1);
                // Three visits use up a cabin's paper, so the cabin starts out asking for the one
                // roll the player carries.
                store.SetInt("VisitsCountHotel1WC1ToiletCabine0", 3);
                store.SetString("model", """{"Cash":0,"Hotel":1,"Inventories":[1]}""");
            });
        var cabine = world.GameManager.Toilets[0].CabinesMap.GetAt(0).Key;
        var rolls = world.GameManager.Model.Inventories;
        world.Player.Transform.Position = cabine.Transform.Position;
        // The loop stops in the first frame of the hand-over, before it can finish. The limit of
        // 120 frames keeps a failed search from running for ever.
        for (var frame = 0; frame < 120 && world.Player.State is not PlayerPassInventoryState; frame++) world.Step();
        Assert.IsType<PlayerPassInventoryState>(world.Player.State);
        // The roll leaves the model as soon as the hand-over begins, not when it ends.
        Assert.Empty(rolls);

        // Leaving the state early must undo the hand-over: the roll returns to the model and the
        // store, and the cabin is offered again but still has no paper.
        world.Player.SwitchToState(new PlayerWalkState());

        Assert.Single(rolls);
        Assert.Contains("\"Inventories\":[1]", world.World.Store.GetString("model", ""));
        Assert.True(world.IsRegistered(cabine));
        Assert.Null(world.GameManager.Toilets[0].GetAvailableCabine());
    }

    [Theory]
    [InlineData("[1]", true)]
    [InlineData("[]", false)]
    public void The_dustbin_mat_shows_only_while_the_standing_player_carries_a_roll(string carried, bool shown)
    {
        using var world = GuestWorld.Start(Utility("dustbin"), store => store.SetString("model", "{\"Cash\":0,\"Hotel\":1,\"Inventories\":" + carried + "}"));
        // No frame is stepped after the switch, so entering the idle state must itself set the
        // mat.
        world.Player.SwitchToState(new PlayerIdleState());
        var bin = BinManagement.Instance!;
        Assert.Equal(shown, bin.dustBinTrig!.ActiveSelf);
    }
}
