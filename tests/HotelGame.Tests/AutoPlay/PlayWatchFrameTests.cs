/*
 * Tests that PlayWatch and the helpers that keep results between frames, CheapestOffer and
 * GuestPlaces, notice a change on the very frame it happens. Each test starts its own world, lets
 * the hotel get built for two or three seconds, then changes something or lets the bot play and
 * compares after single steps. A stale kept result would show as a missed failure count, a
 * differing price or capacity, or a late level entry.
 */
using System.Numerics;
using Game;
using Game.AutoPlay;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.AutoPlay;

/// <summary>The watch keeps what it worked out between frames; a rule broken on a frame still counts that frame.</summary>
public sealed class PlayWatchFrameTests
{
    // A spot far from where anyone walks, so no one works on it.
    private static ItemController FarSpot(GameObject on) =>
        new(on.Transform, 1f, ItemType.Clean) { Transform = { Position = new Vector3(500, 0, 500) } };

    /// <summary>
    /// Both orders matter: a spot registered after its object is gone arrives with a registry
    /// change, while one registered earlier goes bad with the registry untouched, so watching the
    /// registry alone would miss it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    // The registry does not change: only the spot's object goes.
    [InlineData(false)]
    public void A_registered_spot_of_a_destroyed_object_fails_on_the_frame_it_shows(bool registeredAfterDestroyed)
    {
        using var world = TestWorld.Start(HotelScenes.FromContent());
        var watch = PlayWatch.Attach(world.Session);
        world.StepSeconds(3f);
        var manager = world.Context.Get<GameManager>();
        var spot = FarSpot(new GameObject("Spot"));
        if (!registeredAfterDestroyed)
        {
            manager.AddItem(spot);
            // Five good frames let the watch see the spot alive first, so any result it keeps is
            // from before the object goes.
            world.Step(5);
        }
        Assert.Equal(0, watch.FailedFrames(PlayInvariant.ItemsOfLiveFacilities));

        GameObject.Destroy(spot.Transform.GameObject);
        if (registeredAfterDestroyed) manager.AddItem(spot);
        world.Step();

        Assert.Equal(1, watch.FailedFrames(PlayInvariant.ItemsOfLiveFacilities));
        // With the spot gone from the registry the rule holds again, and the total stays at 1 over
        // three more frames.
        manager.RemoveItem(spot);
        world.Step(3);
        Assert.Equal(1, watch.FailedFrames(PlayInvariant.ItemsOfLiveFacilities));
    }

    [Fact]
    public void While_the_bot_plays_the_kept_cheapest_offer_and_guest_places_are_what_a_full_count_finds_on_every_frame()
    {
        using var world = TestWorld.Start(HotelScenes.FromContent());
        AutoPlayer.Attach(world.Session, 7);
        var watch = PlayWatch.Attach(world.Session);
        world.StepSeconds(2f);
        var manager = world.Context.Get<GameManager>();
        // Made once and asked again on each frame, unlike the full counts they are compared with,
        // so a change they overlook shows as a difference.
        var kept = new CheapestOffer();
        var places = new GuestPlaces();
        var prices = new HashSet<long>();
        for (var frame = 0; frame < 60 * 150; frame++)
        {
            world.Step();
            var cheapest = PurchaseOffers.CheapestLeft(manager);
            Assert.Equal(cheapest, kept.Of(manager));
            Assert.Equal(PlayWatch.GuestCapacity(manager), places.Of(manager));
            prices.Add(cheapest);
        }
        // Purchases were made meanwhile, so the offers changed under the kept copy.
        Assert.True(prices.Count > 2);
        // Makes sure the comparison ran across real room purchases and not over an idle hotel.
        Assert.True(manager.Ledger.Purchases(EntityType.Room) > 0);
        Assert.NotEmpty(Assert.Single(watch.Pacing.Hotels).Purchases);
    }

    [Fact]
    public void A_level_reached_is_in_the_pacing_from_the_frame_the_hotel_tells_it()
    {
        using var world = TestWorld.Start(HotelScenes.FromContent());
        var watch = PlayWatch.Attach(world.Session);
        world.StepSeconds(3f);
        var manager = world.Context.Get<GameManager>();
        var pacing = Assert.Single(watch.Pacing.Hotels);
        Assert.Equal(1, pacing.Levels[^1].Level);

        // Saving the level and announcing it are separate calls; the level is saved first, so it
        // is already in place when listeners hear of it.
        manager.Model.SaveLvl(2);
        manager.FireLevelChanged(2);
        world.Step();

        Assert.Equal(2, pacing.Levels[^1].Level);
        // The entry carries the time of the one frame just stepped, equal to three decimals;
        // noticed a frame later, it would be missing here.
        Assert.Equal(world.Runtime.Clock.Time, pacing.Levels[^1].At, 3);
    }
}
