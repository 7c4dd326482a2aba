/*
 * Loads each shipped level file and works on its configured numbers without building a scene. Two
 * theories compare the rooms within one file, and the last test compares hotel 1 with hotel 2. The
 * longest one simulates a run of purchases on dictionaries and sets, repeating its passes until
 * nothing more opens. It leaves prices out, so it shows that progress suffices, not that a player
 * can pay.
 */
using Game.Level.Loading;
using Game.UI;
using Xunit;

namespace HotelGame.Tests.Level;

/// <summary>
/// The balance rules of the shipped hotels, checked on their numbers alone: how fast the bot plays them is the
/// pacing report's business (it changes with the bot), not a test's.
/// </summary>
public sealed class ShippedEconomyTests
{
    /// <summary>
    /// MemberData looks the name up on this class, so the list kept by ShippedLevelTests is passed
    /// on here.
    /// </summary>
    public static TheoryData<string> ShippedLevels() => ShippedLevelTests.ShippedLevels();

    // Regression: the best card flies four progress sprites whatever the room awards, so a room awarding 2 or 3 made a
    // chapter's length depend on which card was chosen.
    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_upgrade_awards_what_the_best_card_flies(string file)
    {
        var level = LevelLoader.LoadShipped(file);
        Assert.All(level.Rooms, r => Assert.Equal(RoomUpgrade.BestCardSprites, r.Config.UpdateProgressReward));
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_room_with_more_beds_charges_more_and_cleans_each_bed_faster(string file)
    {
        var rooms = LevelLoader.LoadShipped(file).Rooms;
        // Compares each room with each one that has more beds; rooms with equal beds are not
        // compared. Cleaning time is taken at the first level only.
        foreach (var fewer in rooms)
        foreach (var more in rooms.Where(r => r.Beds > fewer.Beds))
        {
            Assert.True(more.Config.StayFee > fewer.Config.StayFee, $"room {more.Config.Number} ({more.Beds} beds) against room {fewer.Config.Number} ({fewer.Beds})");
            Assert.True(more.Config.Lvls[0].CleaningTime < fewer.Config.Lvls[0].CleaningTime, $"room {more.Config.Number} against room {fewer.Config.Number}");
        }
    }

    // Buys everything the progress allows, again and again, as a player with cash enough would: every purchase must
    // open within the progress that the earlier ones award, up to the last level, or a chapter would stall.
    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_purchase_opens_within_the_progress_the_purchases_before_it_award(string file)
    {
        var level = LevelLoader.LoadShipped(file);
        // The full progress each area can award. Level n is passed once progress reaches the sum
        // over areas 1 to n. Each area starts at 0, so one without facilities still has an entry.
        var areaTotal = level.Areas.ToDictionary(a => a.Config.Number, _ => 0);
        // The first entry of Lvls comes with the purchase, so a room has one upgrade fewer than
        // entries: with three entries, a purchase reward of 2 and an upgrade reward of 4 it adds 2
        // + 4 * 2 = 10.
        foreach (var r in level.Rooms) areaTotal[r.Config.Area] += r.Config.PurchaseProgressReward + r.Config.UpdateProgressReward * (r.Config.Lvls.Length - 1);
        foreach (var t in level.Toilets) areaTotal[t.Config.Area] += t.Config.PurchaseProgressReward;
        var areas = new HashSet<int> { 1 };
        // -1 means not bought; from 0 on the value is an index into Lvls. Room 0 starts bought.
        var roomLvl = level.Rooms.ToDictionary(r => r.Config.Number, r => r.Config.Number == 0 ? 0 : -1);
        var toilets = new HashSet<int>();
        var cleanerLvl = level.Cleaners.ToDictionary(c => c.Config.Number, _ => -1);
        int progress = 0, lvl = 1;
        // Ends when a whole pass changes nothing. It must end, because purchases and levels only
        // go up and both have a limit.
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var a in level.Areas.Where(a => !areas.Contains(a.Config.Number) && lvl >= a.Config.TargetLvl)) changed |= areas.Add(a.Config.Number);
            foreach (var r in level.Rooms.Where(r => areas.Contains(r.Config.Area)))
            {
                var c = r.Config;
                if (roomLvl[c.Number] < 0 && progress >= c.TargetPurchaseProgress) (roomLvl[c.Number], progress, changed) = (0, progress + c.PurchaseProgressReward, true);
                while (roomLvl[c.Number] >= 0 && roomLvl[c.Number] + 1 < c.Lvls.Length && progress >= c.Lvls[roomLvl[c.Number] + 1].TargetUpdateProgress)
                    (roomLvl[c.Number], progress, changed) = (roomLvl[c.Number] + 1, progress + c.UpdateProgressReward, true);
            }
            // The filter runs lazily and reads progress afresh for each toilet, so one bought here
            // can open the next in the same pass.
            foreach (var t in level.Toilets.Where(t => areas.Contains(t.Config.Area) && !toilets.Contains(t.Config.Number) && progress >= t.Config.TargetPurchaseProgress))
                (progress, changed) = (progress + t.Config.PurchaseProgressReward, toilets.Add(t.Config.Number));
            foreach (var k in level.Cleaners.Where(k => areas.Contains(k.Config.Area)))
            {
                var c = k.Config;
                // Cleaners award no progress, so they can only wait for it and never open anything
                // else.
                if (cleanerLvl[c.Number] < 0 && progress >= c.TargetPurchaseProgress) (cleanerLvl[c.Number], changed) = (0, true);
                while (cleanerLvl[c.Number] >= 0 && cleanerLvl[c.Number] + 1 < c.Lvls.Length && progress >= c.Lvls[cleanerLvl[c.Number] + 1].TargetUpdateProgress)
                    (cleanerLvl[c.Number], changed) = (cleanerLvl[c.Number] + 1, true);
            }
            while (lvl < level.MaxLevels && progress >= areaTotal.Where(a => a.Key <= lvl).Sum(a => a.Value)) (lvl, changed) = (lvl + 1, true);
        }

        // Reaching the last level is not enough: each area, room upgrade, toilet and cleaner
        // upgrade must have opened as well.
        Assert.Equal(level.MaxLevels, lvl);
        Assert.Equal(level.Areas.Length, areas.Count);
        Assert.All(level.Rooms, r => Assert.Equal(r.Config.Lvls.Length - 1, roomLvl[r.Config.Number]));
        Assert.Equal(level.Toilets.Length, toilets.Count);
        Assert.All(level.Cleaners, k => Assert.Equal(k.Config.Lvls.Length - 1, cleanerLvl[k.Config.Number]));
    }

    [Fact]
    public void Hotel_2_is_a_step_up_from_hotel_1_more_rooms_and_receptionists_and_more_earned_a_guest()
    {
        var first = LevelLoader.LoadShipped("hotel1.json");
        var second = LevelLoader.LoadShipped("hotel2.json");
        Assert.True(second.Rooms.Length > first.Rooms.Length);
        Assert.True(second.Reception!.Config.Lvls.Max(l => l.ReceptionistCount) > first.Reception!.Config.Lvls.Max(l => l.ReceptionistCount));
        Assert.True(second.Reception.Config.EntranceFee > first.Reception.Config.EntranceFee);
        // The cheapest toilet of hotel 2 must charge more than the dearest of hotel 1, so the
        // ranges can't overlap.
        Assert.True(second.Toilets.Min(t => t.Config.StayFee) > first.Toilets.Max(t => t.Config.StayFee));
    }
}
