using System.Numerics;
using Game;
using Game.Level.Cash.CashState;
using Game.Level.Player.PlayerState;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.Economy;

public sealed class CashPileTests
{
    private static readonly Vector3 PileAt = new(3f, 0f, 2f);

    /// <summary>Slot 0 of a pile: half a bill up, at the corner of the 3 x 2 grid centred on the pile.</summary>
    private static readonly Vector3 FirstSlot = PileAt + new Vector3(-0.41f, 0.13f, -0.33f);

    public static TheoryData<int, Vector3> Slots => new()
    {
        { 0, new Vector3(0f, 0f, 0f) },
        { 1, new Vector3(0.41f, 0f, 0f) },
        { 2, new Vector3(0.82f, 0f, 0f) },
        { 3, new Vector3(0.82f, 0f, 0.66f) }, // the second row runs back along x
        { 4, new Vector3(0.41f, 0f, 0.66f) },
        { 5, new Vector3(0f, 0f, 0.66f) },
        { 6, new Vector3(0f, 0.26f, 0f) }, // the next layer starts over slot 0
        { 7, new Vector3(0.41f, 0.26f, 0f) },
        { 15, new Vector3(0.82f, 0.52f, 0.66f) },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Bills_land_on_their_slot_in_back_and_forth_order_layer_on_layer(int slot, Vector3 offset)
    {
        using var world = CashWorld.Start();
        var (view, _, _) = world.Pile(PileAt, cash: 10L * (slot + 1));
        world.StepSeconds(0.4f);

        Assert.Equal(slot + 1, view.Cashes.Count);
        var lying = view.Cashes[slot];
        Assert.IsType<CashIdleState>(lying.State);
        AssertNear(FirstSlot + offset, lying.Transform.Position);
    }

    // A pile in a turned room (hotel 1's first room faces west) lays its grid along its own axes, the bills turned with it;
    // along the world's axes its bills would stick out through the room's front wall.
    public static TheoryData<float, int, Vector3> TurnedSlots => new()
    {
        { 90f, 1, new Vector3(0.41f, 0f, 0f) },
        { 90f, 3, new Vector3(0.82f, 0f, 0.66f) },
        { -90f, 4, new Vector3(0.41f, 0f, 0.66f) },
        { 180f, 7, new Vector3(0.41f, 0.26f, 0f) },
        { 45f, 15, new Vector3(0.82f, 0.52f, 0.66f) },
    };

    [Theory]
    [MemberData(nameof(TurnedSlots))]
    public void A_turned_pile_lays_its_bills_along_its_own_axes(float yaw, int slot, Vector3 offset)
    {
        using var world = CashWorld.Start();
        var (view, _, _) = world.Pile(PileAt, cash: 10L * (slot + 1), yaw: yaw);
        world.StepSeconds(0.4f);

        var local = FirstSlot - PileAt + offset;
        var pile = view.Transform;
        var lying = view.Cashes[slot];
        AssertNear(PileAt + pile.Right * local.X + pile.Up * local.Y + pile.Forward * local.Z, lying.Transform.Position);
        Assert.True(Quaternion.Dot(pile.Rotation, lying.Transform.Rotation) > 0.9999f, $"bill {slot} lies at {lying.Transform.EulerAngles}, pile turned {yaw}");
    }

    [Theory]
    [InlineData(0, 10, 1, 0)] // one bill flies in
    [InlineData(0, 25, 2, 0)] // 10 a bill: 25 shows two
    [InlineData(0, 6, 1, 0)] // below a bill's worth (the first guest's fee): one bill shows there is cash to collect
    [InlineData(60, 70, 7, 0)] // the seventh bill goes up a layer
    [InlineData(25, 19, 1, 1)] // the top bill leaves first
    [InlineData(19, 9, 0, 1)] // collecting: the last bill leaves with the first unit under its worth
    [InlineData(60, 0, 0, 6)]
    [InlineData(0, 100_000, CashPileView.MaxPacks, 0)] // a pile left for hours stays four layers high, lower than the walls
    public void A_pile_shows_one_bill_per_ten_and_sends_the_top_bills_to_the_player(long from, long to, int bills, int flying)
    {
        using var world = CashWorld.Start();
        var (view, _, model) = world.Pile(PileAt, from);
        world.StepSeconds(0.4f);
        var bottom = view.Cashes.Count > 0 ? view.Cashes[0] : null;
        var before = view.Cashes.Count;

        model.Cash = to;
        model.SetChanged();
        world.Step();

        Assert.Equal(bills, view.Cashes.Count);
        Assert.Equal(flying, world.Module.FlyingToPlayer);
        if (bills > 0 && bottom != null) Assert.Same(bottom, view.Cashes[0]);
        for (var i = before; i < bills; i++)
        {
            // A new bill starts three units above the pile and has not moved after its first frame.
            AssertNear(PileAt + new Vector3(0f, 3f, 0f), view.Cashes[i].Transform.Position);
            AssertNear(view.GetPackPosition(i), Assert.IsType<CashFlyToPileState>(view.Cashes[i].State).EndPosition);
        }

        world.StepSeconds(0.4f);
        Assert.Equal(0, world.Module.FlyingToPlayer);
        Assert.Equal(bills, world.Pool.CountInstances);
    }

    [Fact]
    public void Collecting_ten_frames_from_a_pile_of_thirty_moves_ten_into_the_wallet_and_one_bill_to_the_player()
    {
        using var world = CashWorld.Start();
        var (view, spot, model) = world.Pile(PileAt, 30);
        world.StepSeconds(0.4f);
        var wallet = world.Wallet;

        for (var i = 0; i < 10; i++)
        {
            spot.FirePlayerOnItem();
            world.Step();
        }

        Assert.Equal(wallet + 10, world.Wallet);
        Assert.Equal(20, model.Cash);
        Assert.Equal("20", world.Player.World.Store.GetString("Cash" + model.ID, ""));
        Assert.Equal(2, view.Cashes.Count);
        Assert.Equal(10, world.LogCount("PlayerOnItem"));
        Assert.Equal(1, world.LogCount("Cash Fly To Player"));
    }

    [Fact]
    public void An_empty_pile_gives_nothing_and_the_wallet_never_goes_past_what_lay_there()
    {
        using var world = CashWorld.Start();
        var (_, spot, model) = world.Pile(PileAt, 3);
        var wallet = world.Wallet;

        for (var i = 0; i < 10; i++) spot.FirePlayerOnItem();

        Assert.Equal(wallet + 3, world.Wallet);
        Assert.Equal(0, model.Cash);
        Assert.Equal("0", world.Player.World.Store.GetString("Cash" + model.ID, ""));
    }

    [Fact]
    public void Walking_over_a_pile_collects_one_unit_a_frame_without_stopping_and_the_bills_fly_into_the_player()
    {
        using var world = CashWorld.Start();
        var (view, _, model) = world.Pile(new Vector3(0f, 0f, 2f), 200);
        world.StepSeconds(0.4f);
        var wallet = world.Wallet;
        var player = world.Player;
        player.Stick(0f, 1f);
        player.Step();
        player.Face(0f);

        var frames = 0;
        var wasCollecting = false;
        while (frames < 120)
        {
            var before = world.Wallet;
            player.Step();
            frames++;
            var gained = world.Wallet - before;
            Assert.InRange(gained, 0, 1);
            wasCollecting |= gained == 1;
            Assert.IsType<PlayerWalkState>(player.State);
        }

        Assert.True(wasCollecting);
        Assert.True(player.Body.Position.Z > 3f, "the player walked past the pile");
        Assert.InRange(world.Wallet - wallet, 20, 40); // about 2 m of radius at 4 m/s, one unit a frame
        Assert.Equal(200, world.Wallet - wallet + model.Cash);
        Assert.Equal(model.Cash.ToString(), world.Player.World.Store.GetString("Cash" + model.ID, ""));
        Assert.Equal((int)(model.Cash / 10), view.Cashes.Count);
        Assert.Equal(0, world.Module.FlyingToPlayer);
        Assert.Equal(view.Cashes.Count, world.Pool.CountInstances);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"expected {expected}, was {actual}");
    }
}
