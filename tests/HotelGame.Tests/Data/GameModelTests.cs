/*
 * Pins down how the saved game is laid out in the preference store and how it is read back.
 * Wallet, hotel and inventories share one JSON record under "model", while hotel levels and the
 * state of each place live under flat keys of their own. The tests work from both ends: they save
 * through the model and read the raw keys, or plant raw text and load it. The store, the captured
 * log and the configuration come from the base class, and the key names checked here are what
 * existing saves depend on.
 */
using Game;
using Game.Config;
using Game.Domain;
using Game.Level.Inventory;
using Platform;
using Xunit;

namespace HotelGame.Tests.Data;

public sealed class GameModelTests : ModelStoreTest
{
    [Fact]
    public void A_first_launch_takes_wallet_and_hotel_from_the_configuration()
    {
        // The store is still empty, so there is no record to read and both values come from the
        // configuration.
        var model = GameModel.Load(_config);
        Assert.Equal(25, model.Cash);
        Assert.Equal(1, model.Hotel);
        Assert.Empty(model.Inventories);
    }

    [Fact]
    public void The_record_is_compact_json_with_cash_hotel_and_inventories_in_that_order_and_is_flushed()
    {
        var model = new GameModel { Cash = 250, Hotel = 1 };
        // Kinds are stored by number, ToiletPaper as 1, so renumbering the enumeration would
        // change the meaning of saved games.
        model.Inventories.AddRange(new[] { InventoryType.ToiletPaper, InventoryType.ToiletPaper, InventoryType.ToiletPaper });
        // The count is taken just before the save and compared as a difference, so earlier flushes
        // do not matter.
        var saves = _store.SaveCount;
        model.Save();
        Assert.Equal("""{"Cash":250,"Hotel":1,"Inventories":[1,1,1]}""", _store.GetString("model"));
        Assert.Equal(saves + 1, _store.SaveCount);

        var back = GameModel.Load(_config);
        Assert.Equal(250, back.Cash);
        Assert.Equal(3, back.Inventories.Count);
        Assert.NotSame(model, back);
    }

    /// <summary>
    /// The rows cover the extremes of the number writing: a plain zero with an empty list, the
    /// largest int, and the smallest, which needs a sign and ten digits.
    /// </summary>
    [Theory]
    [InlineData(0, 1, new int[0])]
    [InlineData(int.MaxValue, 2, new[] { 1 })]
    [InlineData(int.MinValue, -1, new[] { 0, 1, 1 })]
    public void Each_save_writes_what_the_serializer_reads_back_the_same(int cash, int hotel, int[] items)
    {
        var model = new GameModel { Cash = cash, Hotel = hotel };
        foreach (var item in items) model.Inventories.Add((InventoryType)item);
        // Twice: the second save reuses the first one's buffer.
        model.Save();
        model.Save();
        // The expected text comes from the serialiser itself, so the model's own writer must match
        // it character for character. The second row gives
        // {"Cash":2147483647,"Hotel":2,"Inventories":[1]}.
        var record = new GameModelRecord { Cash = cash, Hotel = hotel, Inventories = new List<InventoryType>(model.Inventories) };
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(record), _store.GetString("model"));
    }

    [Fact]
    public void A_partial_record_keeps_the_constructor_values_not_the_configuration_defaults()
    {
        // A record exists, so the configuration is not consulted: the missing hotel stays at 0 and
        // does not become the configured 1.
        _store.SetString("model", """{"Cash":5}""");
        var model = GameModel.Load(_config);
        Assert.Equal(5, model.Cash);
        Assert.Equal(0, model.Hotel);
        Assert.Empty(model.Inventories);
    }

    /// <summary>
    /// Each bad field is mended alone. Text or a fraction in the wallet becomes 0, an amount above
    /// 2147483647 is cut to that, a hotel that is not a number becomes 0, and unknown items are
    /// dropped, so [1,"roll",{}] keeps one. The last column tells whether the store is copied
    /// first: it is for a Cash or Hotel value that cannot be held as a whole number, but not for
    /// dropped items or a negative wallet.
    /// </summary>
    [Theory]
    // Regression: one field of the wrong kind (a wallet past the largest amount) wiped the whole saved game.
    [InlineData("""{"Cash":"lots","Hotel":2,"Inventories":[1]}""", 0, 2, 1, "\"model.Cash\" is \"lots\", not a whole amount; read as 0", true)]
    [InlineData("""{"Cash":99999999999,"Hotel":2}""", int.MaxValue, 2, 0, "is 99999999999, more than a wallet holds; read as 2147483647", true)]
    [InlineData("""{"Cash":12.5,"Hotel":2}""", 0, 2, 0, "is 12.5, not a whole amount", true)]
    [InlineData("""{"Cash":40,"Hotel":"two"}""", 40, 0, 0, "\"model.Hotel\" is \"two\", not a hotel number", true)]
    [InlineData("""{"Cash":40,"Hotel":2,"Inventories":[1,"roll",{}]}""", 40, 2, 1, "holds 2 item(s) of no known kind", false)]
    [InlineData("""{"Cash":-7,"Hotel":2}""", 0, 2, 0, "is -7, a negative wallet; read as 0", false)]
    public void A_record_with_a_field_of_the_wrong_kind_keeps_the_rest_of_the_game_and_says_what_it_mended(
        string record, int cash, int hotel, int items, string says, bool copyKept)
    {
        _store.SetString("model", record);
        // A key outside the record, there to show that mending the record does not touch the rest
        // of the store.
        _store.SetString("CashHotel1Room0", "40");

        var model = GameModel.Load(_config);

        Assert.Equal((cash, hotel, items), (model.Cash, model.Hotel, model.Inventories.Count));
        Assert.Equal("40", _store.GetString("CashHotel1Room0"));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(says));
        // What the next save would write over is kept, once, beside the store.
        Assert.Equal(copyKept ? 1 : 0, _store.Copies.Count);
        // The copy must hold the record as it was planted, not the mended values.
        if (copyKept) Assert.Equal(record, _store.Copies[0]["model"]);
    }

    /// <summary>
    /// The first row is not JSON at all. The other two are valid JSON but not an object, so there
    /// are no fields to rescue and the whole record counts as unreadable.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[]")]
    [InlineData("null")]
    public void An_unreadable_record_is_copied_aside_then_the_whole_store_is_wiped(string record)
    {
        _store.SetString("model", record);
        _store.SetInt("HandTut", 1);
        _store.SetString("CashHotel1Room0", "40");
        var model = GameModel.Load(_config);

        // After the wipe the game starts as on a first launch, with the configuration's 25 cash
        // and hotel 1.
        Assert.Equal(25, model.Cash);
        Assert.Equal(1, model.Hotel);
        Assert.False(_store.HasKey("HandTut"));
        Assert.False(_store.HasKey("CashHotel1Room0"));
        // The copy still has the room's cash that the store has lost, which proves it was taken
        // before the wipe.
        var copy = Assert.Single(_store.Copies);
        Assert.Equal(record, copy["model"]);
        Assert.Equal("40", copy["CashHotel1Room0"]);
        // A handled problem is the game's own one line, not an exception on the console.
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith("The saved record \"model\" cannot be read: ", line.Text);
        Assert.EndsWith("; a copy of the saved progress is kept at memory copy 1 and the game starts afresh", line.Text);
    }

    [Fact]
    public void Without_a_way_to_copy_the_store_an_unreadable_record_does_not_wipe_the_players_progress()
    {
        var store = new StoreWithoutCopies();
        // The replacement must be in place before Load, which works on the runtime's current
        // store. The base class's _store plays no part in this test.
        _runtime.Preferences = store;
        store.SetString("model", "{broken");
        store.SetString("CashHotel1Room0", "40");
        var model = GameModel.Load(_config);
        Assert.Equal(25, model.Cash);
        Assert.Equal("40", store.GetString("CashHotel1Room0"));
        var line = Assert.Single(_log.Lines);
        // The level is Error here, where the same damage with a copy made is only a Warning. The
        // configuration's values are used for this session, but the stored keys survive.
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("The saved record \"model\" cannot be read: ", line.Text);
        Assert.Contains("it is left as it is", line.Text);
    }

    [Fact]
    public void Per_hotel_values_default_to_level_one_and_no_progress_and_follow_the_current_hotel()
    {
        var model = new GameModel { Hotel = 2 };
        Assert.Equal(1, model.LoadLvl());
        Assert.Equal(0, model.LoadProgress());
        model.SaveLvl(3);
        model.SaveProgress(41);
        Assert.Equal(3, _store.GetInt("HotelLvl2"));
        Assert.Equal(41, _store.GetInt("HotelProgress2"));
        // The hotel number is part of the key, so switching to hotel 1 looks past the level 3
        // saved under HotelLvl2 and finds the default of 1.
        model.Hotel = 1;
        Assert.Equal(1, model.LoadLvl());
    }

    /// <summary>
    /// The hotel comes from the argument, not from the model, whose own Hotel is never set here.
    /// These identifiers are the tails of the per-place keys, so "Hotel1Room3" leads to
    /// "LvlHotel1Room3".
    /// </summary>
    [Theory]
    [InlineData(1, EntityType.Room, 3, "Hotel1Room3")]
    [InlineData(2, EntityType.WC, 1, "Hotel2WC1")]
    [InlineData(1, EntityType.Area, 1, "Hotel1Area1")]
    [InlineData(1, EntityType.Elevator, 2, "Hotel1Elevator2")]
    [InlineData(12, EntityType.Utility, 0, "Hotel12Utility0")]
    public void Entity_identifiers_join_hotel_kind_and_number(int hotel, EntityType type, int number, string id) =>
        Assert.Equal(id, new GameModel().GenerateEntityID(hotel, type, number));

    /// <summary>
    /// Nothing is stored, so a true can come only from the identifier. Areas count from 1 and rooms
    /// from 0, which makes Area1 and Room0 the starting pair. Hotel1Room0 fails because the current
    /// hotel is 3.
    /// </summary>
    [Theory]
    [InlineData("Hotel3Area1", true)]
    [InlineData("Hotel3Room0", true)]
    [InlineData("Hotel3Room1", false)]
    [InlineData("Hotel3Area2", false)]
    [InlineData("Hotel1Room0", false)]
    public void The_first_area_and_room_of_the_current_hotel_are_owned_from_the_start(string id, bool owned) =>
        Assert.Equal(owned, new GameModel { Hotel = 3 }.LoadPlaceIsPurchased(id));

    [Fact]
    public void Per_entity_values_use_their_keys_and_defaults_and_every_save_is_flushed()
    {
        var model = new GameModel { Hotel = 1 };
        // Room 4 is not one of the places owned from the start, so the purchased flag below really
        // comes from the store.
        const string id = "Hotel1Room4";
        Assert.Equal(0, model.LoadPlaceLvl(id));
        Assert.Equal(0, model.LoadPlaceVisualIndex(id));
        Assert.Equal(0L, model.LoadPlaceCash(id));
        Assert.Equal(0, model.LoadVisitsCount(id));
        Assert.False(model.LoadPlaceIsPurchased(id));
        Assert.False(model.LoadPlaceIsUsed(id));

        var saves = _store.SaveCount;
        model.SavePlaceLvl(id, 2);
        model.SavePlaceVisualIndex(id, 1);
        // Three billion does not fit an int, so a place's cash is kept as text while the other
        // values are ints.
        model.SavePlaceCash(id, 3_000_000_000L);
        model.SaveVisitsCount(id, 4);
        model.SavePlaceIsPurchased(id);
        model.SavePlaceIsUsed(id, 1);
        // Six saves must give six flushes: none may be left waiting for a later one.
        Assert.Equal(saves + 6, _store.SaveCount);

        Assert.Equal(2, _store.GetInt("Lvl" + id));
        Assert.Equal(1, _store.GetInt("VisualIndex" + id));
        Assert.Equal("3000000000", _store.GetString("Cash" + id));
        Assert.Equal(3_000_000_000L, model.LoadPlaceCash(id));
        Assert.Equal(4, _store.GetInt("VisitsCount" + id));
        Assert.Equal(1, _store.GetInt("IsPurchased" + id));
        Assert.True(model.LoadPlaceIsPurchased(id));
        Assert.True(model.LoadPlaceIsUsed(id));
    }

    [Fact]
    public void Only_a_used_flag_of_one_counts_as_used()
    {
        var model = new GameModel();
        // The test is equality with 1, not "anything but zero", so a stored 2 reads as unused.
        model.SavePlaceIsUsed("Hotel1Room2", 2);
        Assert.False(model.LoadPlaceIsUsed("Hotel1Room2"));
    }

    [Fact]
    public void Remove_deletes_the_record_and_flushes()
    {
        new GameModel { Cash = 3 }.Save();
        var saves = _store.SaveCount;
        // A different instance does the removing, so Remove works on the stored key and not on
        // what the model holds in memory.
        new GameModel().Remove();
        Assert.False(_store.HasKey("model"));
        Assert.Equal(saves + 1, _store.SaveCount);
    }

    /// <summary>
    /// Wraps a memory store instead of deriving from it, so that only the plain store operations
    /// are visible and the loader finds no way to make a copy.
    /// </summary>
    private sealed class StoreWithoutCopies : IPreferenceStore
    {
        private readonly MemoryPreferenceStore _inner = new();
        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
        public void SetInt(string key, int value) => _inner.SetInt(key, value);
        public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
        public void SetString(string key, string value) => _inner.SetString(key, value);
        public bool HasKey(string key) => _inner.HasKey(key);
        public void DeleteKey(string key) => _inner.DeleteKey(key);
        public void DeleteAll() => _inner.DeleteAll();
        public void Save() => _inner.Save();
        public void Dispose() { }
    }
}
