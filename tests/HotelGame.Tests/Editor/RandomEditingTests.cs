using System.Numerics;
using Game;
using Game.Editor;
using Game.Level.Loading;
using Xunit;
using Xunit.Abstractions;

namespace HotelGame.Tests.Editor;

/// <summary>
/// An editor user nobody has seen, seeded: pieces placed anywhere, moved, turned and deleted, numbers set to
/// nothing a designer meant (negative, huge, fractions, not a number), odd names, undo and redo. The editor never
/// throws, and whenever it shows no problem the game's own loader takes the hotel: a hotel the editor lets the
/// player save is one the game plays.
/// </summary>
public sealed class RandomEditingTests
{
    private readonly ITestOutputHelper _output;

    public RandomEditingTests(ITestOutputHelper output) => _output = output;

    private static readonly int Edits = LongTests.Enabled ? 400 : 60;

    private static readonly double[] OddNumbers = { -1, 0, 0.5, 1, 3, 7.25, 1e9, int.MaxValue, -1e12, double.NaN, double.PositiveInfinity };

    private static readonly string[] OddNames = { "", " ", "日本のホテル", new string('x', 300), "a/b", "..", "con", "名\u0000前" };

    // Builds the hotel after each edit that leaves no problem, to check it: some seconds for the quick form.
    public static TheoryData<int> Seeds() => RandomSeeds.Get();

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_edits_never_throw_and_a_hotel_without_problems_always_loads(int seed)
    {
        var random = new Random(seed);
        var draft = SmallHotel.Build();
        var done = new List<string>();
        var loads = 0;
        for (var i = 0; i < Edits; i++)
        {
            var what = Edit(draft, random);
            done.Add(what);
            if (done.Count > 8) done.RemoveAt(0);
            // Mostly a designer takes back what broke the hotel, so the edits stay near a sound one.
            if (draft.Problems.Count > 0 && random.NextDouble() < 0.7 && draft.CanUndo) draft.Undo();
            if (draft.Problems.Count > 0) continue;
            loads++;
            try
            {
                HotelScenes.FromFile(Save(draft, seed));
            }
            catch (Exception e)
            {
                Assert.Fail($"seed {seed}, edit {i}: the editor shows no problem, the game refuses the hotel: {e.Message}; last edits: {string.Join("; ", done)}");
            }
        }
        _output.WriteLine($"seed {seed}: {loads} of {Edits} edits left a hotel without problems, and each loaded");
    }

    [Theory]
    // Regressions the random edits found: each threw, and the second left a draft that could never be written again.
    [InlineData(PieceKind.Floor)]
    [InlineData(PieceKind.Wall)]
    public void A_floor_or_wall_placed_with_every_area_deleted_brings_the_first_area_back(PieceKind kind)
    {
        var draft = SmallHotel.Build();
        while (draft.Pieces().Where(p => p.List == "areas" && p.PartList == null).Select(p => (PieceRef?)p).FirstOrDefault() is { } area) draft.Delete(area);

        var placed = draft.Place(kind, new Vector2(2, 2));

        Assert.Equal("areas", placed.List);
        Assert.Contains(draft.Pieces(), p => p.List == "areas" && p.PartList == null);
    }

    [Fact]
    public void A_number_that_is_not_finite_is_refused_and_the_draft_can_still_be_written()
    {
        var draft = SmallHotel.Build();
        var before = draft.ToJson();
        Assert.Throws<ArgumentOutOfRangeException>(() => draft.SetNumber(new PieceRef("rooms", 0), "config.stayFee", double.NaN));
        Assert.Equal(before, draft.ToJson());
    }

    private static string Edit(HotelDraft draft, Random random)
    {
        var pieces = draft.Pieces().ToList();
        var piece = pieces[random.Next(pieces.Count)];
        var at = new Vector2(random.Next(-30, 31) + (float)random.NextDouble(), random.Next(-30, 31) + (float)random.NextDouble());
        switch (random.Next(8))
        {
            case 0:
                var kind = (PieceKind)random.Next(Enum.GetValues<PieceKind>().Length);
                draft.Place(kind, at);
                return $"place {kind} at {at}";
            case 1:
                draft.Move(piece, at);
                return $"move {piece} to {at}";
            case 2:
                draft.Rotate(piece);
                return $"turn {piece}";
            case 3:
                draft.Delete(piece);
                return $"delete {piece}";
            case 4:
                var fields = DraftFields.Of(draft.EntryOf(piece));
                if (fields.Count == 0) return "no number on " + piece;
                var field = fields[random.Next(fields.Count)];
                var value = OddNumbers[random.Next(OddNumbers.Length)];
                if (!double.IsFinite(value))
                {
                    // Refused at once, and the draft stays as it was and can still be written.
                    var before = draft.ToJson();
                    Assert.Throws<ArgumentOutOfRangeException>(() => draft.SetNumber(piece, field, value));
                    Assert.Equal(before, draft.ToJson());
                    return $"refused {piece} {field} = {value}";
                }
                draft.SetNumber(piece, field, value);
                return $"set {piece} {field} = {value}";
            case 5:
                var name = OddNames[random.Next(OddNames.Length)];
                draft.Rename(name);
                return $"rename to {name.Length} characters";
            case 6:
                if (draft.CanUndo) draft.Undo();
                return "undo";
            default:
                if (draft.CanRedo) draft.Redo();
                return "redo";
        }
    }

    private static string Save(HotelDraft draft, int seed)
    {
        var path = Path.Combine(Path.GetTempPath(), $"hotelgame-random-edit-{seed}-{Environment.ProcessId}.json");
        File.WriteAllText(path, draft.ToJson());
        return path;
    }
}
