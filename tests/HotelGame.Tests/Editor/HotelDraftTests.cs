/*
 * Checks a hotel draft in memory: which rule problems it reports and on which piece, and how undo,
 * redo, turning and number edits change it. Tests start from the ready small hotel or an empty new
 * one, edit through a PieceRef, then read Problems or the JSON text again. A PieceRef is a list
 * name and an index, so the tests lean on the order in which SmallHotel.Build places its pieces.
 */
using System.Numerics;
using Game.Editor;
using Xunit;

namespace HotelGame.Tests.Editor;

public sealed class HotelDraftTests
{
    [Fact]
    public void The_small_hotel_built_through_the_editor_breaks_no_rule()
    {
        var draft = SmallHotel.Build();
        // Turning each problem into text lets a failing assertion print the piece and the message.
        Assert.Empty(draft.Problems.Select(p => $"{p.Piece}: {p.Message}"));
    }

    [Fact]
    public void A_new_hotel_says_in_words_that_it_lacks_a_reception()
    {
        var draft = HotelDraft.New("Empty", SmallHotel.Templates);
        var problem = Assert.Single(draft.Problems);
        // A null piece marks a problem of the hotel as a whole; the other tests write it as an
        // empty string.
        Assert.Null(problem.Piece);
        Assert.Equal("the level has no reception", problem.Message);
    }

    /// <summary>
    /// Each row holds the edit to make, the piece the problem must be shown on (empty for the whole
    /// hotel) and words its message must contain.
    /// </summary>
    public static TheoryData<string, string, string> BrokenEdits => new()
    {
        // A room beyond every floor: the walkable-surface check of a built level.
        { "room off the floor", "rooms[2]", "off the walkable floor" },
        // A negative price: the room's own rule, found without building the level.
        { "negative price", "rooms[0]", "pricePurchase is -5; it cannot be negative" },
        // Two rooms under one number would share their saved progress.
        { "number used twice", "rooms[1]", "room number 0 is used twice" },
        { "area moved off the hotel", "areas[1]", "its purchase spot at (0, 40)" },
        { "no reception", "", "the level has no reception" },
    };

    [Theory]
    [MemberData(nameof(BrokenEdits))]
    public void A_broken_edit_shows_its_problem_on_the_piece_it_concerns_and_undo_clears_it(string edit, string piece, string words)
    {
        var draft = SmallHotel.Build();
        switch (edit)
        {
            case "room off the floor": draft.Move(new PieceRef("rooms", 2), new Vector2(-40, 40)); break;
            case "negative price": draft.SetNumber(new PieceRef("rooms", 0), "config.pricePurchase", -5); break;
            // The first room already has number 0, and the clash is expected on the later of the
            // two, rooms[1].
            case "number used twice": draft.SetNumber(new PieceRef("rooms", 1), "config.number", 0); break;
            case "area moved off the hotel": draft.Move(new PieceRef("areas", 1), new Vector2(0, 40)); break;
            case "no reception": draft.Delete(PieceRef.Reception); break;
        }

        // Single also demands that one broken edit brings no follow-up problems, for instance from
        // rooms standing in an area that was moved away.
        var problem = Assert.Single(draft.Problems);
        Assert.Equal(piece, problem.Piece?.ToString() ?? "");
        Assert.Contains(words, problem.Message);
        // One undo must take back the whole edit and one redo must bring the same single problem
        // back, so Problems has to follow the draft's current state.
        draft.Undo();
        Assert.Empty(draft.Problems);
        draft.Redo();
        Assert.Single(draft.Problems);
    }

    [Fact]
    public void Every_broken_entry_is_listed_at_once()
    {
        var draft = SmallHotel.Build();
        draft.SetNumber(new PieceRef("rooms", 0), "beds", 9);
        draft.SetNumber(new PieceRef("toilets", 0), "config.stayFee", -1);
        // The comparison is ordered: the room's problem comes before the toilet's, and finding the
        // first must not end the search.
        Assert.Equal(new[] { "rooms[0]", "toilets[0]" }, draft.Problems.Select(p => p.Piece.ToString()));
    }

    [Fact]
    public void Four_quarter_turns_bring_a_reception_and_its_line_back_and_each_turns_the_line_with_the_desk()
    {
        var draft = SmallHotel.Build();
        var before = draft.ToJson();
        // In a point, index 0 is X and index 1 is Z, so this is the Z of the line's first point.
        var line = draft.NumberOf(PieceRef.Reception, "line[0][1]");
        draft.Rotate(PieceRef.Reception);
        // The line ran toward -Z from the desk; a quarter turn sends it toward -X.
        Assert.Equal(draft.NumberOf(PieceRef.Reception, "at[1]"), draft.NumberOf(PieceRef.Reception, "line[0][1]"));
        // An offset of (0, -d) from the desk becomes (-d, 0): the point now shares the desk's Z
        // and has a smaller X.
        Assert.True(draft.NumberOf(PieceRef.Reception, "line[0][0]") < draft.NumberOf(PieceRef.Reception, "at[0]"));
        for (var turn = 0; turn < 3; turn++) draft.Rotate(PieceRef.Reception);
        Assert.Equal(line, draft.NumberOf(PieceRef.Reception, "line[0][1]"));
        // Comparing the whole text means four turns may leave no rounding remainder in any
        // coordinate and no changed yaw.
        Assert.Equal(before, draft.ToJson());
    }

    [Fact]
    public void Undo_walks_back_every_action_to_the_empty_hotel_and_a_new_edit_drops_the_redo()
    {
        // The name is part of the JSON, so the empty hotel needs the same one that Build uses by
        // default.
        var empty = HotelDraft.New("Small Inn", SmallHotel.Templates).ToJson();
        var draft = SmallHotel.Build();
        while (draft.CanUndo) draft.Undo();
        Assert.Equal(empty, draft.ToJson());
        // Only one of many undone actions is redone, so others still wait when the coin is placed;
        // CanRedo turns false because the new edit drops them.
        draft.Redo();
        draft.Place(PieceKind.Coin, new Vector2(1, -1));
        Assert.False(draft.CanRedo);
    }

    [Fact]
    public void A_placed_room_offers_its_prices_fees_and_times_with_the_shipped_numbers_and_no_positions()
    {
        var draft = SmallHotel.Build();
        var room = new PieceRef("rooms", 1);
        var fields = DraftFields.Of(draft.EntryOf(room));

        Assert.Contains("config.pricePurchase", fields);
        Assert.Contains("config.stayFee", fields);
        Assert.Contains("config.stayDuration", fields);
        Assert.Contains("config.lvls[1].price", fields);
        // Position and yaw are changed by Move and Rotate, so they must not be offered as numbers
        // to type.
        Assert.DoesNotContain(fields, f => f.StartsWith("at", StringComparison.Ordinal) || f == "yaw");
        // The shipped hotel's second room, which a second placed room copies.
        Assert.Equal(40, draft.NumberOf(room, "config.pricePurchase"));
    }

    [Fact]
    public void A_room_off_the_floor_shows_on_the_room_before_the_hotel_has_its_elevator()
    {
        var draft = HotelDraft.New("Half Built", SmallHotel.Templates);
        draft.Place(PieceKind.Reception, new Vector2(-5, -2));
        var room = draft.Place(PieceKind.Room, new Vector2(8.3f, 20));

        // The missing elevator belongs to no piece and comes first; it must not hide the room's
        // problem, although the hotel is still incomplete.
        Assert.Equal(new[] { "", "rooms[0]" }, draft.Problems.Select(p => p.Piece?.ToString() ?? ""));
        Assert.Contains("no elevator", draft.Problems[0].Message);
        Assert.Contains("off the walkable floor", draft.Problems[1].Message);
        // This is where the small hotel's first room stands, on the floor, so only the missing
        // elevator is left.
        draft.Move(room, new Vector2(8.3f, -0.2f));
        Assert.Single(draft.Problems);
    }
}
