using System.Globalization;
using System.Text.Json;
using Core;
using Game.Config;
using Game.Level.Inventory;
using Platform;

namespace Game.Domain;

/// <summary>
/// The player's progress: the wallet, the current hotel and the carried stack, saved as the "model" record, plus
/// the per-hotel and per-facility values, each saved under its own key. Every save is flushed at once.
/// </summary>
public sealed class GameModel : Observable
{
    public const string ModelKey = "model";

    private static readonly JsonSerializerOptions RecordOptions = new() { WriteIndented = false };

    public int Cash { get; set; }

    /// <summary>The current hotel: the scene-list index of its level scene.</summary>
    public int Hotel { get; set; }

    public List<InventoryType> Inventories { get; set; } = new();

    /// <summary>
    /// Reads the saved model, or makes a new one from the configuration's defaults. A record that cannot be read is
    /// copied aside (so it can be recovered by hand), the store is cleared and a new model starts.
    /// </summary>
    public static GameModel Load(GameConfig config)
    {
        try
        {
            var text = PlayerPrefs.GetString(ModelKey, "");
            if (string.IsNullOrEmpty(text)) return Fresh(config);
            var record = JsonSerializer.Deserialize<GameModelRecord>(text, RecordOptions)
                ?? throw new JsonException("the saved record is null");
            var model = new GameModel { Cash = record.Cash, Hotel = record.Hotel };
            if (record.Inventories != null) model.Inventories.AddRange(record.Inventories);
            return model;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            WipeUnreadableStore(e);
            return Fresh(config);
        }
    }

    public void Save()
    {
        var record = new GameModelRecord { Cash = Cash, Hotel = Hotel, Inventories = Inventories };
        PlayerPrefs.SetString(ModelKey, JsonSerializer.Serialize(record, RecordOptions));
        PlayerPrefs.Save();
    }

    public void Remove()
    {
        PlayerPrefs.DeleteKey(ModelKey);
        PlayerPrefs.Save();
    }

    public int LoadLvl() => PlayerPrefs.GetInt("HotelLvl" + Hotel, 1);

    public void SaveLvl(int lvl) => SaveInt("HotelLvl" + Hotel, lvl);

    public int LoadProgress() => PlayerPrefs.GetInt("HotelProgress" + Hotel, 0);

    public void SaveProgress(int progress) => SaveInt("HotelProgress" + Hotel, progress);

    /// <summary>"Hotel" + hotel + the kind's name + number, as in Hotel1Room3.</summary>
    public string GenerateEntityID(int hotel, EntityType type, int number) =>
        "Hotel" + hotel.ToString(CultureInfo.InvariantCulture) + type + number.ToString(CultureInfo.InvariantCulture);

    public int LoadPlaceLvl(string id) => PlayerPrefs.GetInt("Lvl" + id, 0);

    public void SavePlaceLvl(string id, int lvl) => SaveInt("Lvl" + id, lvl);

    public int LoadPlaceVisualIndex(string id) => PlayerPrefs.GetInt("VisualIndex" + id, 0);

    public void SavePlaceVisualIndex(string id, int visualIndex) => SaveInt("VisualIndex" + id, visualIndex);

    public long LoadPlaceCash(string id)
    {
        var text = PlayerPrefs.GetString("Cash" + id, "0");
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var cash)) return cash;
        Log.Error("Error. Cash of " + id + " is not a whole number: \"" + text + "\"");
        return 0;
    }

    public void SavePlaceCash(string id, long cash)
    {
        PlayerPrefs.SetString("Cash" + id, cash.ToString(CultureInfo.InvariantCulture));
        PlayerPrefs.Save();
    }

    public int LoadVisitsCount(string id) => PlayerPrefs.GetInt("VisitsCount" + id, 0);

    public void SaveVisitsCount(string id, int numberOfVisits) => SaveInt("VisitsCount" + id, numberOfVisits);

    /// <summary>Bought, or one of the two places every hotel owns from the start: area 1 and room 0.</summary>
    public bool LoadPlaceIsPurchased(string id) =>
        id == GenerateEntityID(Hotel, EntityType.Area, 1)
        || id == GenerateEntityID(Hotel, EntityType.Room, 0)
        || PlayerPrefs.GetInt("IsPurchased" + id, 0) == 1;

    public void SavePlaceIsPurchased(string id) => SaveInt("IsPurchased" + id, 1);

    public bool LoadPlaceIsUsed(string id) => PlayerPrefs.GetInt("IsUsed" + id, 0) == 1;

    public void SavePlaceIsUsed(string id, int isUsed) => SaveInt("IsUsed" + id, isUsed);

    /// <summary>Cash paid so far toward a facility's purchase that is not complete yet, so a restart keeps it.</summary>
    public int LoadPlacePricePaid(string id) => PlayerPrefs.GetInt("PricePaid" + id, 0);

    public void SavePlacePricePaid(string id, int paid) => SaveInt("PricePaid" + id, paid);

    public void DeletePlacePricePaid(string id) => DeleteKey("PricePaid" + id);

    /// <summary>Cash paid so far toward a facility's next level that is not bought yet.</summary>
    public int LoadPlaceLvlPricePaid(string id) => PlayerPrefs.GetInt("LvlPricePaid" + id, 0);

    public void SavePlaceLvlPricePaid(string id, int paid) => SaveInt("LvlPricePaid" + id, paid);

    public void DeletePlaceLvlPricePaid(string id) => DeleteKey("LvlPricePaid" + id);

    private static GameModel Fresh(GameConfig config) => new() { Cash = config.DefaultCash, Hotel = config.DefaultHotel };

    private static void SaveInt(string key, int value)
    {
        PlayerPrefs.SetInt(key, value);
        PlayerPrefs.Save();
    }

    private static void DeleteKey(string key)
    {
        if (!PlayerPrefs.HasKey(key)) return;
        PlayerPrefs.DeleteKey(key);
        PlayerPrefs.Save();
    }

    private static void WipeUnreadableStore(Exception error)
    {
        var store = Runtime.Current.Preferences;
        string? where;
        try
        {
            where = store.CopyAside("unreadable-model");
        }
        catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error. The saved progress could not be read, and copying it aside failed (" + copyError.Message + "); it is left as it is and a new game starts");
            Log.Exception(error);
            return;
        }
        if (where == null)
        {
            // Without a copy the wipe would lose the player's progress for good; keep the store and start afresh.
            Log.Error("Error. The saved progress could not be read and this store cannot keep a copy of it; it is left as it is and a new game starts");
            Log.Exception(error);
            return;
        }
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        Log.Exception(error);
        Log.Warning("The saved progress could not be read; a copy of it is kept at " + where + " and the game starts afresh");
    }
}
