using Game.Level.Area;
using Game.Level.Room;
using Game.Level.Toilet;

namespace Game.Level.Loading;

/// <summary>
/// Whether a hotel can be finished: played through as the game counts it, buying whatever its area and the
/// progress so far allow (areas by the hotel's level, rooms, their levels and toilets by progress), the hotel
/// must reach its last level, where the elevator is sold. The game raises the level by one for each unit of
/// progress that arrives at or past the level's total, so an area whose rooms and toilets give no progress, or a
/// room waiting for more progress than can be earned before it, leaves the hotel stuck short of its elevator.
/// Cash is left out: the guests bring it in the end.
/// </summary>
public static class LevelProgressCheck
{
    public static void Run(LevelFile level)
    {
        var areaNumbers = new SortedSet<int>();
        foreach (var a in level.Areas) areaNumbers.Add(a.Config.Number);
        var maxLevels = areaNumbers.Count + 1;
        // What each area's rooms and toilets give in all: the level after the area's number is reached with it.
        var totals = new Dictionary<int, int>();
        foreach (var n in areaNumbers) totals[n] = 0;
        foreach (var r in level.Rooms)
            if (totals.ContainsKey(r.Config.Area)) totals[r.Config.Area] += r.Config.PurchaseProgressReward + r.Config.UpdateProgressReward * Math.Max(0, r.Config.Lvls.Length - 1);
        foreach (var t in level.Toilets)
            if (totals.ContainsKey(t.Config.Area)) totals[t.Config.Area] += t.Config.PurchaseProgressReward;

        var lvl = 1;
        long progress = 0;
        var areaBought = new HashSet<int> { 1 };
        var roomLevels = new int[level.Rooms.Length];
        var toiletBought = new bool[level.Toilets.Length];
        for (var changed = true; changed;)
        {
            changed = false;
            for (var i = 0; i < level.Areas.Length; i++)
                if (!areaBought.Contains(level.Areas[i].Config.Number) && lvl >= level.Areas[i].Config.TargetLvl)
                    changed |= areaBought.Add(level.Areas[i].Config.Number);
            for (var i = 0; i < level.Rooms.Length; i++)
            {
                var c = level.Rooms[i].Config;
                if (!areaBought.Contains(c.Area)) continue;
                // Level 0 of the table is the room bought; each later one is an upgrade.
                while (roomLevels[i] < c.Lvls.Length)
                {
                    var bought = roomLevels[i] > 0;
                    var needs = bought ? c.Lvls[roomLevels[i]].TargetUpdateProgress : c.TargetPurchaseProgress;
                    if (progress < needs) break;
                    roomLevels[i]++;
                    Earn(bought ? c.UpdateProgressReward : c.PurchaseProgressReward);
                    changed = true;
                }
            }
            for (var i = 0; i < level.Toilets.Length; i++)
            {
                var c = level.Toilets[i].Config;
                if (toiletBought[i] || !areaBought.Contains(c.Area) || progress < c.TargetPurchaseProgress) continue;
                toiletBought[i] = true;
                Earn(c.PurchaseProgressReward);
                changed = true;
            }
        }
        if (lvl >= maxLevels) return;
        throw Stuck(level, lvl, maxLevels, progress, areaBought, roomLevels, toiletBought);

        void Earn(int units)
        {
            for (var u = 0; u < units; u++)
            {
                progress++;
                if (lvl < maxLevels && progress >= Needed(lvl)) lvl++;
            }
        }

        long Needed(int at)
        {
            long sum = 0;
            foreach (var (n, total) in totals)
                if (n <= at) sum += total;
            return sum;
        }
    }

    /// <summary>What keeps the hotel short of its last level, on the entry that holds it back where one does.</summary>
    private static LevelFormatException Stuck(LevelFile level, int lvl, int maxLevels, long progress, HashSet<int> areaBought, int[] roomLevels,
        bool[] toiletBought)
    {
        var f = level.FileName;
        var stop = $"the hotel cannot be finished: it stops at level {lvl} of {maxLevels} with {progress} progress, and the elevator is sold at level {maxLevels}";
        const string mend = "lower it, or add rooms or toilets that give progress";
        // Of what waits for progress, the one that waits for the most: the others wait for what it would bring.
        LevelFormatException? worst = null;
        var most = long.MinValue;
        for (var i = 0; i < level.Rooms.Length; i++)
        {
            var c = level.Rooms[i].Config;
            if (!areaBought.Contains(c.Area) || roomLevels[i] >= c.Lvls.Length) continue;
            var what = roomLevels[i] == 0 ? "targetPurchaseProgress" : $"lvls[{roomLevels[i]}].targetUpdateProgress";
            var needs = roomLevels[i] == 0 ? c.TargetPurchaseProgress : c.Lvls[roomLevels[i]].TargetUpdateProgress;
            if (needs <= most) continue;
            most = needs;
            worst = new LevelFormatException(f, RoomBuilder.Name(level.Rooms[i], i), $"its {what} is {needs}, more than the {progress} progress the hotel can earn before it: {mend} ({stop})");
        }
        for (var i = 0; i < level.Toilets.Length; i++)
        {
            var c = level.Toilets[i].Config;
            if (toiletBought[i] || !areaBought.Contains(c.Area) || c.TargetPurchaseProgress <= most) continue;
            most = c.TargetPurchaseProgress;
            worst = new LevelFormatException(f, ToiletBuilder.Name(level.Toilets[i], i), $"its targetPurchaseProgress is {c.TargetPurchaseProgress}, more than the {progress} progress the hotel can earn before it: {mend} ({stop})");
        }
        if (worst != null) return worst;
        for (var i = 0; i < level.Areas.Length; i++)
            if (!areaBought.Contains(level.Areas[i].Config.Number))
                return new LevelFormatException(f, AreaBuilder.Name(level.Areas[i], i),
                    $"it opens at level {level.Areas[i].Config.TargetLvl}, which the hotel never reaches: {stop}; the rooms and toilets of the areas before it must give progress to reach it");
        return new LevelFormatException(f, "", $"{stop}; each area needs rooms or toilets that give progress (purchaseProgressReward, updateProgressReward)");
    }
}
