using Game.Editor;
using Xunit;

namespace HotelGame.Tests.Editor;

/// <summary>
/// A hotel the player builds must be one that can be finished: where the progress it can earn never reaches the
/// level its elevator is sold at, the editor says so on the piece that holds it back, before it is saved or played.
/// </summary>
public sealed class FinishableHotelTests
{
    public static TheoryData<string, double, string, string> Stalls => new()
    {
        // The second area opens at a level only its own rooms could bring.
        { "areas[1] config.targetLvl", 3, "areas[1]", "it opens at level 3, which the hotel never reaches" },
        { "rooms[1] config.targetPurchaseProgress", 999, "rooms[1]", "its targetPurchaseProgress is 999, more than the" },
        // The first room's last upgrade: the level's total counts it, so level 2 never comes.
        { "rooms[0] config.lvls[3].targetUpdateProgress", 999, "rooms[0]", "its lvls[3].targetUpdateProgress is 999" },
        { "toilets[0] config.targetPurchaseProgress", 999, "toilets[0]", "its targetPurchaseProgress is 999" },
        // Nothing in the second area gives progress: level 2 is reached with the last unit of level 1, and no unit
        // is left to raise it to 3, where the elevator is sold.
        { "rooms[2] config.purchaseProgressReward, rooms[2] config.updateProgressReward, toilets[0] config.purchaseProgressReward", 0, "",
            "it stops at level 2 of 3 with 26 progress" },
    };

    [Theory]
    [MemberData(nameof(Stalls))]
    public void A_hotel_that_cannot_reach_the_level_of_its_elevator_is_refused_on_the_piece_that_holds_it_back(string edits, double value,
        string piece, string words)
    {
        var draft = SmallHotel.Build();
        foreach (var edit in edits.Split(", "))
        {
            var (list, field) = (edit[..edit.IndexOf(' ')], edit[(edit.IndexOf(' ') + 1)..]);
            var name = list[..list.IndexOf('[')];
            var index = int.Parse(list[(list.IndexOf('[') + 1)..list.IndexOf(']')], System.Globalization.CultureInfo.InvariantCulture);
            draft.SetNumber(new PieceRef(name, index), field, value);
        }

        var problem = Assert.Single(draft.Problems);
        Assert.Equal(piece, problem.Piece?.ToString() ?? "");
        Assert.Contains(words, problem.Message);
        Assert.Contains("the elevator is sold at level 3", problem.Message);
    }

    [Fact]
    public void Progress_that_arrives_exactly_at_each_level_is_enough()
    {
        // The small hotel's first area gives 26, and the room and the toilet of area 2 wait for exactly that.
        var draft = SmallHotel.Build();
        draft.SetNumber(new PieceRef("rooms", 2), "config.targetPurchaseProgress", 26);
        draft.SetNumber(new PieceRef("toilets", 0), "config.targetPurchaseProgress", 26);
        Assert.Empty(draft.Problems);
        draft.SetNumber(new PieceRef("toilets", 0), "config.targetPurchaseProgress", 27);
        Assert.Empty(draft.Problems);
        draft.SetNumber(new PieceRef("rooms", 2), "config.targetPurchaseProgress", 27);
        Assert.Contains("more than the 26 progress", Assert.Single(draft.Problems).Message);
    }
}
