/*
 * Checks how the reception's level decides the number of receptionists, and how a granted reward
 * raises that level. The level comes either from the store before the world starts or from the
 * player standing on the upgrade spot after a grant. The tests then compare the receptionists map,
 * the desks offered to the player, the stored level and the player's cash.
 */
using Game.Boosters;
using Game.Level.Player.PlayerState;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.Guests;

/// <summary>Receptionists: taken at the upgrade spot when granted, one per level, never more than desks.</summary>
public sealed class ReceptionistWorldTests
{
    /// <summary>
    /// Three desks against levels of 0, 2 and 5 receptionists: level 1 leaves a desk over and level
    /// 2 asks for more than there are. The price of 10 is above the cash of 5 that the upgrade
    /// tests start with.
    /// </summary>
    private const string Hotel = """
        { "rooms": [ { "at": [5, 0], "yaw": 90, "config": { "number": 0, "area": 1, "lvls": [ { } ] } } ],
          "reception": { "at": [-4, -2], "desks": 3, "line": [ [-4, -3.5] ],
            "config": { "lvls": [ { "receptionistCount": 0 }, { "receptionistCount": 2, "price": 10 }, { "receptionistCount": 5 } ] } } }
        """;

    [Fact]
    public void A_level_with_two_receptionists_puts_two_desks_of_three_in_their_hands_and_out_of_the_players()
    {
        using var world = GuestWorld.Start(Hotel, store => store.SetInt("LvlHotel1Reception0", 1));
        var desks = world.Reception.Items;
        Assert.Equal(2, world.Reception.Model.ItemsToShow);
        Assert.True(world.ReceptionModule.Receptionists.ContainsKey(desks[0]));
        Assert.True(world.ReceptionModule.Receptionists.ContainsKey(desks[1]));
        Assert.False(world.ReceptionModule.IsInService(desks[2]));
        // None of the three desks is offered to the player: the first two belong to receptionists
        // and the third is not in service at this level.
        for (var i = 0; i < desks.Count; i++) Assert.False(world.IsRegistered(desks[i]));
    }

    [Fact]
    public void More_receptionists_than_desks_are_cut_to_the_desks()
    {
        using var world = GuestWorld.Start(Hotel, store => store.SetInt("LvlHotel1Reception0", 2));
        // Level 2 asks for 5 receptionists but there are 3 desks, so both the model and the module
        // stop at 3.
        Assert.Equal(3, world.Reception.Model.ReceptionistCount);
        Assert.Equal(3, world.ReceptionModule.Receptionists.Count);
    }

    [Fact]
    public void Standing_on_the_upgrade_spot_with_a_granted_receptionist_raises_the_level_once_clears_the_grant_and_pauses_the_player()
    {
        using var world = GuestWorld.Start(Hotel, store => store.SetString("model", """{"Cash":5,"Hotel":1,"Inventories":[]}"""));
        var reward = world.World.Get<IReceptionistReward>();
        // The grant has to come before the player reaches the spot, as it is what the spot uses up
        // in place of cash.
        reward.Grant();
        var spot = world.Reception.ItemBuyUpdate;
        Assert.True(world.IsRegistered(spot));

        world.StandOn(spot.Transform.Position);
        world.StepSeconds(0.5f);

        // Level 2 exists too, so a level of exactly 1 shows that staying on the spot does not
        // raise it again.
        Assert.Equal(1, world.Reception.Model.Lvl);
        Assert.False(reward.BuyReception);
        Assert.True(reward.PlayerOnItem);
        Assert.IsType<PlayerPauseState>(world.Player.State);
        Assert.Equal(1, world.World.Store.GetInt("LvlHotel1Reception0", 0));
        Assert.Equal(2, world.ReceptionModule.Receptionists.Count);
        // The upgrade costs 10 and the player holds 5. The cash is untouched because the grant
        // pays for the level.
        Assert.Equal(5, world.GameManager.Model.Cash);
    }

    [Fact]
    public void Without_a_grant_the_upgrade_spot_takes_no_cash_and_adds_no_receptionist()
    {
        using var world = GuestWorld.Start(Hotel, store => store.SetString("model", """{"Cash":5,"Hotel":1,"Inventories":[]}"""));
        world.StandOn(world.Reception.ItemBuyUpdate.Transform.Position);
        // Twice the wait of the granted case, so the level has had time to rise if the spot worked
        // without a grant.
        world.StepSeconds(1f);
        Assert.Equal(0, world.Reception.Model.Lvl);
        Assert.Equal(5, world.GameManager.Model.Cash);
        Assert.Empty(world.ReceptionModule.Receptionists);
    }
}
