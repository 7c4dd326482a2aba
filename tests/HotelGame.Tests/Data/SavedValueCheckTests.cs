using Game;
using Game.Config;
using Game.Domain;
using Game.Level.Inventory;
using Platform;
using Xunit;

namespace HotelGame.Tests.Data;

/// <summary>
/// Saved values no play could have written are read the way a player would expect and logged once with their
/// key; the store is never wiped for them, and a "model" record of the wrong kind is copied aside first.
/// </summary>
public sealed class SavedValueCheckTests : ModelStoreTest
{
    public static TheoryData<string, object> RecordsOfTheWrongKind => new()
    {
        { "a number", 250 },
        { "a NULL", DBNull.Value },
        { "an empty text", "" },
    };

    [Theory]
    [MemberData(nameof(RecordsOfTheWrongKind))]
    public void A_model_record_of_the_wrong_kind_is_copied_aside_before_a_new_model_is_saved_over_it(string what, object value)
    {
        _store.SetRaw("model", value);
        _store.SetInt("HotelLvl1", 3);
        _store.SetInt("IsPurchasedHotel1Room2", 1);

        var model = GameModel.Load(_config);
        // The splash, the level and the manager each load the model: the record was mended at the first, once.
        GameModel.Load(_config);
        model.Save();

        Assert.Equal(25, model.Cash);
        var copy = Assert.Single(_store.Copies);
        Assert.Equal(value, copy["model"]);
        Assert.Equal(3, copy["HotelLvl1"]);
        var error = Assert.Single(_log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("\"model\"", error.Text);
        Assert.Contains("memory copy 1", error.Text);
        // The rest of the progress stays in the live store too.
        Assert.Equal(3, _store.GetInt("HotelLvl1"));
        Assert.True(model.LoadPlaceIsPurchased("Hotel1Room2"), what);
    }

    [Theory]
    // A wallet below zero is an empty wallet.
    [InlineData("""{"Cash":-40,"Hotel":1,"Inventories":[]}""", 0, 0, "model.Cash")]
    // More rolls than a player can carry: the first InventoryMax stay.
    [InlineData("""{"Cash":5,"Hotel":1,"Inventories":[1,1,1,1,1,1,1]}""", 5, 4, "model.Inventories")]
    // Items of no known kind (0 is "nothing", 9 was never a kind) are dropped, the rolls kept.
    [InlineData("""{"Cash":5,"Hotel":1,"Inventories":[1,9,0,1]}""", 5, 2, "model.Inventories")]
    public void Impossible_values_in_the_record_are_mended_and_logged_and_nothing_is_wiped(string record, int cash, int rolls, string key)
    {
        _store.SetString("model", record);
        _store.SetInt("HotelLvl1", 3);

        var model = GameModel.Load(_config);
        GameModel.Load(_config);

        Assert.Equal(cash, model.Cash);
        Assert.Equal(rolls, model.Inventories.Count);
        Assert.All(model.Inventories, i => Assert.Equal(InventoryType.ToiletPaper, i));
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains('"' + key + '"'));
        Assert.Equal(record, _store.GetString("model"));
        Assert.Equal(3, _store.GetInt("HotelLvl1"));
        Assert.Empty(_store.Copies);
    }

    [Theory]
    // A level saved as text by hand or by an old build: its number is what the player reached.
    [InlineData("HotelLvl1", "3", 3, true)]
    [InlineData("HotelLvl1", "three", 1, true)]
    [InlineData("HotelLvl1", -2, 1, true)]
    [InlineData("HotelLvl1", 4, 4, false)]
    [InlineData("HotelProgress1", -7, 0, true)]
    [InlineData("HotelProgress1", "12", 12, true)]
    public void Per_hotel_values_of_the_wrong_kind_or_out_of_range_read_as_a_player_expects(string key, object stored, int expected, bool logged)
    {
        _store.SetRaw(key, stored);
        var model = new GameModel { Hotel = 1 };

        var read = key.StartsWith("HotelLvl", StringComparison.Ordinal) ? model.LoadLvl() : model.LoadProgress();
        if (key.StartsWith("HotelLvl", StringComparison.Ordinal)) model.LoadLvl();

        Assert.Equal(expected, read);
        Assert.Equal(logged ? 1 : 0, _log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains('"' + key + '"')));
        Assert.Equal(stored, _store.KindOf(key) == StoredKind.Int ? _store.GetInt(key) : _store.GetString(key));
    }

    [Theory]
    [InlineData("-30", 0L)]
    [InlineData("lots", 0L)]
    [InlineData("", 0L)]
    [InlineData("3000000000", 3_000_000_000L)]
    public void A_pile_that_is_not_a_whole_amount_or_negative_reads_as_empty(string stored, long expected)
    {
        _store.SetString("CashHotel1Room0", stored);
        Assert.Equal(expected, new GameModel { Hotel = 1 }.LoadPlaceCash("Hotel1Room0"));
        Assert.Equal(expected == 0 ? 1 : 0, _log.Lines.Count(l => l.Text.Contains("\"CashHotel1Room0\"")));
    }

    [Fact]
    public void Per_place_values_saved_as_text_keep_their_number()
    {
        _store.SetString("LvlHotel1Room2", "2");
        _store.SetString("IsPurchasedHotel1Room2", "1");
        _store.SetInt("CashHotel1Room2", 40);
        var model = new GameModel { Hotel = 1 };

        Assert.Equal(2, model.LoadPlaceLvl("Hotel1Room2"));
        Assert.True(model.LoadPlaceIsPurchased("Hotel1Room2"));
        Assert.Equal(40L, model.LoadPlaceCash("Hotel1Room2"));
        // The store is copied aside once, before the next save writes the mended values over the odd ones.
        var copy = Assert.Single(_store.Copies);
        Assert.Equal("2", copy["LvlHotel1Room2"]);
        Assert.Equal(40, copy["CashHotel1Room2"]);
        Assert.Equal(3, _log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("memory copy 1")));
    }

    [Theory]
    [InlineData("{not json", "line 1, column 2: expected a field name in double quotes")]
    [InlineData("[1, 2]", "it is a list, not an object")]
    public void An_unreadable_record_is_logged_in_one_line_saying_where_it_breaks(string record, string says)
    {
        _store.SetString("model", record);
        GameModel.Load(_config);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith("The saved record \"model\" cannot be read: ", line.Text);
        Assert.Contains(says, line.Text);
        Assert.DoesNotContain('\n', line.Text);
        Assert.DoesNotContain("System.", line.Text);
    }
}
