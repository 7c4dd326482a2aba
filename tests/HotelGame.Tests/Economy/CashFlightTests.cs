/*
 * Follows bills in flight between the player, a pile and a payment target, and checks the sound,
 * the wallet and the bill pool around them. A test starts its own CashWorld, triggers a flight
 * through GameManager.FireFlyToRemoveCash or a pile spot's FirePlayerOnItem, then steps frames
 * until the bill has landed. Flights advance only while the world steps, so state read right after
 * a trigger is the starting state. Pool.CountInstances counts the bills that are out, so zero
 * means they have all come back.
 */
using System.Numerics;
using Core;
using Game;
using Game.Level.Cash;
using Game.Level.Cash.CashState;
using Game.States;
using Platform;
using Xunit;

namespace HotelGame.Tests.Economy;

public sealed class CashFlightTests
{
    private static readonly Vector3 Badge = new(2f, 2.2f, 4f);

    /// <summary>
    /// Payment is requested on each of 180 frames, but a new bill is expected only every sixth or
    /// seventh; the requests between must start nothing.
    /// </summary>
    [Fact]
    public void Paying_every_frame_for_three_seconds_starts_a_bill_every_six_or_seven_frames_and_each_lands_on_the_badge()
    {
        using var world = CashWorld.Start();
        var started = new List<int>();
        var landedAt = new List<Vector3>();
        var lastCount = 0;
        for (var frame = 0; frame < 180; frame++)
        {
            // The request comes before the step, so a bill started by it is still at its starting
            // point when its position is checked below.
            world.GameManager.FireFlyToRemoveCash(Badge);
            // A rise in this log count is how the test recognises a new bill, since
            // FireFlyToRemoveCash gives no result to look at.
            var count = world.LogCount("CashFlyToRemove");
            if (count > lastCount)
            {
                started.Add(frame);
                // A paying bill starts one and a half units above the player.
                var bill = FlyingBill(world);
                Assert.Equal(world.Player.Body.Position + new Vector3(0f, 1.5f, 0f), bill.Transform.Position);
                Assert.Equal(Badge, Assert.IsType<CashFlyToRemoveState>(bill.State).EndPosition);
                // The position is noted at the moment of removal, because the bill then returns to
                // the pool. If a reused bill still carried an earlier handler, one landing would
                // be noted twice and the counts below would differ.
                bill.REMOVE_CASH += c => landedAt.Add(c.Transform.Position);
            }
            lastCount = count;
            world.Step();
        }
        // Gives the bills started in the last frames time to land before the landings are counted.
        world.StepSeconds(0.4f);

        // Integer division makes the bounds 25 and 30 bills.
        Assert.InRange(started.Count, 180 / 7, 180 / 6);
        for (var i = 1; i < started.Count; i++) Assert.InRange(started[i] - started[i - 1], 6, 7);
        Assert.Equal(started.Count, landedAt.Count);
        Assert.All(landedAt, at => Assert.Equal(Badge, at));
        Assert.Equal(0, world.Pool.CountInstances);
    }

    [Fact]
    public void A_gift_of_cash_goes_into_the_wallet_is_saved_and_the_wallet_shown_hears_of_it()
    {
        using var world = CashWorld.Start();
        var wallet = world.Wallet;
        var heard = 0;
        world.GameManager.Model.AddObserver(new Heard(() => heard++));

        world.Module.AddCash(150);

        Assert.Equal(wallet + 150, world.Wallet);
        Assert.Equal(1, heard);
        // The empty default makes this fail when nothing was saved, not only when the saved amount
        // is wrong.
        Assert.Contains($"\"Cash\":{wallet + 150}", world.Player.World.Store.GetString("model", ""));
    }

    [Fact]
    public void A_full_wallet_stays_full_and_leaves_the_pile_where_it_is()
    {
        using var world = CashWorld.Start();
        var (_, spot, model) = world.Pile(new Vector3(3f, 0f, 2f), 5);
        world.GameManager.Model.Cash = int.MaxValue - 1;

        // The wallet has room for one unit: the first call takes it and the pile drops from 5 to
        // 4, then the other two calls must take nothing. The gift that follows must not wrap the
        // number round either.
        for (var i = 0; i < 3; i++) spot.FirePlayerOnItem();
        world.Module.AddCash(1000);

        Assert.Equal(int.MaxValue, world.Wallet);
        Assert.Equal(4, model.Cash);
    }

    [Fact]
    public void Bills_come_back_to_the_pool_so_filling_and_emptying_a_pile_twice_makes_no_new_bill()
    {
        using var world = CashWorld.Start();
        var (_, spot, model) = world.Pile(new Vector3(3f, 0f, 2f));
        // Counts pooled and outstanding bills together, so the total grows only if a new bill is
        // created. The last assertion compares it with the pooled count alone, which also proves
        // that none is still out.
        var made = world.Pool.CountPooled + world.Pool.CountInstances;
        for (var round = 0; round < 2; round++)
        {
            model.Cash = 200;
            model.SetChanged();
            world.StepSeconds(0.4f);
            // 200 units at ten a bill.
            Assert.Equal(20, world.Pool.CountInstances);
            while (model.Cash > 0) spot.FirePlayerOnItem();
            world.StepSeconds(0.3f);
            Assert.Equal(0, world.Pool.CountInstances);
        }
        Assert.Equal(made, world.Pool.CountPooled);
    }

    [Fact]
    public void Leaving_the_hotel_takes_back_every_bill_at_once_and_none_moves_afterwards()
    {
        using var world = CashWorld.Start();
        var (view, _, model) = world.Pile(new Vector3(3f, 0f, 2f), 50);
        world.StepSeconds(0.4f);
        // Dropping from 50 to 20 sends three of the five lying bills towards the player, so the
        // level is left with bills lying, flying to the player and paying all at once.
        model.Cash = 20;
        model.SetChanged();
        // Seven frames cover the longest gap between two paying bills, so at least one has started
        // and FlyingBill finds an entry.
        for (var i = 0; i < 7; i++)
        {
            world.GameManager.FireFlyToRemoveCash(Badge);
            world.Step();
        }
        var paying = FlyingBill(world);
        Assert.True(world.Module.FlyingToPlayer > 0);

        world.Player.World.Context.Get<GameStateManager>().SwitchToState(new GameLoadLevelState());

        // Checked without a step in between: the state switch itself has to return the bills.
        Assert.Equal(0, world.Pool.CountInstances);
        Assert.Empty(view.Cashes);
        Assert.Null(paying.State);
        // Read from the static property because world.Module throws when no module is running.
        Assert.Null(global::Game.Modules.Cash.CashModule.Instance);
        var at = paying.Transform.Position;
        world.StepSeconds(0.5f);
        Assert.Equal(at, paying.Transform.Position);
    }

    [Fact]
    public void The_boot_scene_carries_the_flight_sound_and_a_bill_to_the_player_plays_it()
    {
        using var world = CashWorld.Start();
        var (_, spot, _) = world.Pile(new Vector3(3f, 0f, 2f), 10);
        world.StepSeconds(0.4f);
        var source = GameplayAudio.Instance!.cashFly!.GetComponent<AudioSource>()!;
        Assert.Equal(GameplayAudioObject.CashClip, source.Clip!.Name);

        // Ten units show a single bill, and the first unit taken leaves nine, under a bill's
        // worth, so this one call sends it flying.
        spot.FirePlayerOnItem();
        Assert.True(source.IsPlaying);
        world.StepSeconds(0.3f);
        Assert.False(source.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_flight_sound_plays_while_a_bill_flies_and_stops_when_it_lands_and_nothing_breaks_without_it()
    {
        using var world = CashWorld.Start();
        var (_, spot, _) = world.Pile(new Vector3(3f, 0f, 2f), 10);
        world.StepSeconds(0.4f);
        // Both objects start inactive: the field is filled before the component wakes, and an
        // active cashFly later can only come from the flight.
        var sounds = new GameObject("Sounds", false);
        var audio = sounds.AddComponent<GameplayAudio>();
        audio.cashFly = new GameObject("CashFly", false);
        sounds.SetActive(true);

        spot.FirePlayerOnItem();
        Assert.True(audio.cashFly.ActiveSelf);
        world.StepSeconds(0.3f);
        Assert.False(audio.cashFly.ActiveSelf);

        GameObject.Destroy(sounds);
        world.Step();
        Assert.Null(GameplayAudio.Instance);
        // With no GameplayAudio left, the payment flight must run to its end without throwing;
        // that is the whole check.
        world.GameManager.FireFlyToRemoveCash(Badge);
        world.StepSeconds(0.5f);
    }

    /// <summary>The paying bill started last.</summary>
    private static CashController FlyingBill(CashWorld world) => world.Module.Paying[^1];

    private sealed class Heard(Action onChanged) : IObserver
    {
        public void OnObjectChanged(Observable observable) => onChanged();
    }
}
