/*
 * Turns the figures gathered for each hotel visit into JSON, only reading the pacing objects. Each
 * visit becomes one object, with its purchases, gaps and levels built by helpers. Sums and rates
 * are worked out from the unrounded figures and rounded only as they are written. A figure that
 * has nothing to be measured from is written as null.
 */
using System.Text.Json.Nodes;

namespace Game.AutoPlay;

/// <summary>The run report's "pacing" array: one object per hotel played, from a <see cref="PacingWatch"/>.</summary>
public static class PacingReport
{
    public static JsonArray Of(PacingWatch watch)
    {
        var hotels = new JsonArray();
        foreach (var hotel in watch.Hotels) hotels.Add(Of(hotel));
        return hotels;
    }

    public static JsonObject Of(HotelPacing pacing)
    {
        // A hotel not finished is measured up to the last frame seen, so its minutes and rates
        // still come out.
        var end = pacing.FinishedAt ?? pacing.LastSeen;
        var minutes = (end - pacing.EnteredAt) / 60.0;
        var guests = 0;
        var byRoom = new JsonObject();
        // Ordinal order keeps the rooms in the same sequence whatever the dictionary's order or
        // the culture.
        foreach (var (room, count) in pacing.GuestsByRoom.OrderBy(r => r.Key, StringComparer.Ordinal))
        {
            byRoom[room] = count;
            guests += count;
        }
        // Each rate checks its divisor first, since a division by zero would give NaN or infinity,
        // which JSON numbers cannot hold. The free room figure is a share of the watched time,
        // from 0 to 1, kept to three decimals.
        return new JsonObject
        {
            ["hotel"] = pacing.Hotel,
            ["enteredAt"] = Round(pacing.EnteredAt),
            ["finishedAt"] = pacing.FinishedAt is { } f ? Round(f) : null,
            ["minutes"] = Round(minutes),
            ["firstPurchase"] = pacing.Purchases.Count > 0 ? Round(pacing.Purchases[0].At - pacing.EnteredAt) : null,
            ["purchases"] = Purchases(pacing),
            ["purchaseGaps"] = Spread(Gaps(pacing)),
            ["levels"] = Levels(pacing, end),
            ["minutesLastLevelToFinish"] = pacing.FinishedAt is { } done ? Round((done - pacing.Levels[^1].At) / 60.0) : null,
            ["longestNothingAffordable"] = new JsonObject
            {
                ["seconds"] = Round(pacing.LongestBroke),
                ["endedAt"] = Round(pacing.LongestBrokeEndedAt),
            },
            ["income"] = pacing.Income,
            ["incomePerMinute"] = minutes > 0 ? Round(pacing.Income / minutes) : null,
            ["guests"] = guests,
            ["guestsPerMinute"] = minutes > 0 ? Round(guests / minutes) : null,
            ["incomePerGuest"] = guests > 0 ? Round((double)pacing.Income / guests) : null,
            ["freeRoomWhileGuestsWaited"] = pacing.Watched > 0 ? Math.Round(pacing.FreeRoomWhileWaiting / pacing.Watched, 3) : null,
            ["guestsByRoom"] = byRoom,
        };
    }

    private static JsonArray Purchases(HotelPacing pacing)
    {
        var list = new JsonArray();
        foreach (var (purchase, at) in pacing.Purchases)
        {
            list.Add(new JsonObject
            {
                ["what"] = purchase.Id,
                ["kind"] = purchase.Type.ToString(),
                ["level"] = purchase.Lvl,
                ["price"] = purchase.Price,
                ["at"] = Round(at),
            });
        }
        return list;
    }

    /// <summary>
    /// One gap fewer than there are purchases; two noticed on the same frame give a gap of 0, and
    /// fewer than two purchases give an empty list.
    /// </summary>
    private static List<double> Gaps(HotelPacing pacing)
    {
        var gaps = new List<double>();
        for (var i = 1; i < pacing.Purchases.Count; i++) gaps.Add(pacing.Purchases[i].At - pacing.Purchases[i - 1].At);
        return gaps;
    }

    /// <summary>Median, 90th percentile (nearest rank) and largest of <paramref name="values"/>, in seconds.</summary>
    public static JsonObject Spread(List<double> values)
    {
        if (values.Count == 0) return new JsonObject { ["median"] = null, ["p90"] = null, ["max"] = null };
        // Sorts the caller's own list in place, as Rank needs ascending values.
        values.Sort();
        return new JsonObject
        {
            ["median"] = Round(Rank(values, 0.5)),
            ["p90"] = Round(Rank(values, 0.9)),
            ["max"] = Round(values[^1]),
        };
    }

    /// <summary>
    /// Gives a value from the list, never one between two: of 4 values the median is index ceil(2)
    /// - 1 = 1 and the 90th percentile index ceil(3.6) - 1 = 3.
    /// </summary>
    private static double Rank(List<double> sorted, double share) =>
        sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];

    /// <summary>Each level held: when it was reached, the minutes since the one before, and its income per minute.</summary>
    private static JsonArray Levels(HotelPacing pacing, double end)
    {
        var list = new JsonArray();
        var levels = pacing.Levels;
        for (var i = 0; i < levels.Count; i++)
        {
            var (level, at, income) = levels[i];
            // A level lasts until the next is reached, the last one until the end. Incomes are
            // running totals, so the difference is what the level earned: from 100 at 60 s to 500
            // at 180 s is 400 in 2 minutes, or 200 per minute.
            var until = i + 1 < levels.Count ? levels[i + 1].At : end;
            var incomeUntil = i + 1 < levels.Count ? levels[i + 1].Income : pacing.Income;
            var minutes = (until - at) / 60.0;
            list.Add(new JsonObject
            {
                ["level"] = level,
                ["at"] = Round(at),
                ["minutesAfterPrevious"] = i > 0 ? Round((at - levels[i - 1].At) / 60.0) : null,
                ["minutesHeld"] = Round(minutes),
                ["incomePerMinute"] = minutes > 0 ? Round((incomeUntil - income) / minutes) : null,
            });
        }
        return list;
    }

    /// <summary>
    /// Two decimals, with exact halves going to the even digit: 0.125 becomes 0.12.
    /// </summary>
    private static double Round(double value) => Math.Round(value, 2);
}
