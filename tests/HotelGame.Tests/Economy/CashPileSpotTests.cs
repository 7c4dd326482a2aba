using System.Numerics;
using Game;
using Game.Level.Loading;
using HotelGame.Tests.Player;
using Platform;
using Xunit;

namespace HotelGame.Tests.Economy;

/// <summary>Where the shipped hotels' cash piles stand and where the player collects them.</summary>
public sealed class CashPileSpotTests
{
    private const float BillHeight = 0.26f;

    // Regression: the collecting spot was the pile's own middle, so the player stood inside tall stacks.
    [Fact]
    public void Every_pile_of_hotel_1_is_collected_from_beside_its_stack_and_stays_lower_than_the_walls()
    {
        using var world = PlayerWorld.Start(HotelScenes.FromContent());
        var manager = world.GameManager;
        var piles = new List<(string, CashPileView, ItemController)>();
        if (manager.Reception is { } reception) piles.Add(("reception", reception.View.CashPileView, reception.ItemCashPile));
        foreach (var room in manager.Rooms) piles.Add((room.Model.ID, room.View.CashPileView, room.ItemCashPile));
        foreach (var toilet in manager.Toilets) piles.Add((toilet.Model.ID, toilet.View.CashPileView, toilet.ItemCashPile));
        Assert.True(piles.Count >= 3);

        foreach (var (name, pile, spot) in piles)
        {
            // The spot's reach, seen in the pile's own axes, against the stack's footprint.
            var local = Vector3.Transform(spot.Transform.Position - pile.Transform.Position, Quaternion.Inverse(pile.Transform.Rotation));
            var nearest = new Vector2(Math.Clamp(local.X, -CashPileView.HalfFootprint.X, CashPileView.HalfFootprint.X),
                Math.Clamp(local.Z, -CashPileView.HalfFootprint.Y, CashPileView.HalfFootprint.Y));
            var gap = Vector2.Distance(nearest, new Vector2(local.X, local.Z));
            Assert.True(gap > spot.Radius, $"the {name} pile is collected {gap:0.00} m from its stack, within the {spot.Radius} m reach");
        }
        var top = CashPileView.SlotOffset(CashPileView.MaxPacks - 1).Y + BillHeight;
        Assert.True(top < LevelBuildContext.WallHeight, $"a full pile stands {top:0.00} m high");
    }
}
