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

    /// <summary>The wallet alone, for screens that show it without the model (the pause panel's coins).</summary>
    public const string MyCashKey = "MyCash";

    private readonly Dictionary<string, string> _pricePaidKeys = new();
    private readonly Dictionary<string, string> _lvlPricePaidKeys = new();
    private readonly Dictionary<string, string> _cashKeys = new();
    private readonly GameModelWriter _writer = new();
    private readonly HotelValueKeys _hotelKeys = new();

    public int Cash { get; set; }

    /// <summary>
    /// Adds <paramref name="amount"/> to the wallet, which stays full at its largest rather than wrapping round to a
    /// debt; returns what went in, for the books.
    /// </summary>
    public long Credit(long amount)
    {
        long before = Cash;
        Cash = (int)Math.Clamp(before + amount, int.MinValue, int.MaxValue);
        return Cash - before;
    }

    /// <summary>The current hotel: the scene-list index of its level scene.</summary>
    public int Hotel { get; set; }

    public List<InventoryType> Inventories { get; set; } = new();

    /// <summary>
    /// Reads the saved model, or makes a new one from the configuration's defaults. A record that cannot be read is
    /// copied aside (so it can be recovered by hand), the store is cleared and a new model starts. A record of the
    /// wrong kind (a number, a NULL, an empty text) is copied aside too before the new model can be saved over it;
    /// the rest of the store is kept. Values no play could save are mended the way a player would expect, and
    /// logged: a negative wallet is empty, unknown carried items are dropped, a stack past
    /// <see cref="GameConfig.InventoryMax"/> is cut back to it.
    /// </summary>
    public static GameModel Load(GameConfig config)
    {
        try
        {
            var kind = Runtime.Current.Preferences.KindOf(ModelKey);
            if (kind == StoredKind.None) return Fresh(config);
            var text = PlayerPrefs.GetString(ModelKey, "");
            if (kind is StoredKind.Int or StoredKind.Damaged || (kind == StoredKind.String && text.Length == 0))
            {
                KeepRecordOfWrongKind(kind);
                // Mended at once, so the next load (the splash, the level, the manager each load it) finds a record.
                var fresh = Fresh(config);
                fresh.Save();
                return fresh;
            }
            if (string.IsNullOrEmpty(text)) return Fresh(config);
            var record = GameModelRecordReader.Read(text, new GameModelRecord());
            return FromRecord(record, config);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            WipeUnreadableStore(Explain(e));
            return Fresh(config);
        }
    }

    /// <summary>
    /// Saves the record and <see cref="MyCashKey"/> in one commit (or in the caller's batch), so a game killed at
    /// any moment finds the two wallets equal.
    /// </summary>
    public void Save()
    {
        PlayerPrefs.BeginWrites();
        try
        {
            PlayerPrefs.SetStringUtf8(ModelKey, _writer.Write(Cash, Hotel, Inventories));
            PlayerPrefs.SetInt(MyCashKey, Cash);
        }
        finally
        {
            PlayerPrefs.CommitWrites();
        }
        PlayerPrefs.Save();
    }

    public void Remove()
    {
        PlayerPrefs.DeleteKey(ModelKey);
        PlayerPrefs.Save();
    }

    public int LoadLvl() => SavedValues.ReadInt(_hotelKeys.Lvl(Hotel), 1, 1);

    public void SaveLvl(int lvl) => SaveInt(_hotelKeys.Lvl(Hotel), lvl);

    public int LoadProgress() => SavedValues.ReadInt(_hotelKeys.Progress(Hotel), 0, 0);

    public void SaveProgress(int progress) => SaveInt(_hotelKeys.Progress(Hotel), progress);

    /// <summary>"Hotel" + hotel + the kind's name + number, as in Hotel1Room3.</summary>
    public string GenerateEntityID(int hotel, EntityType type, int number) =>
        "Hotel" + hotel.ToString(CultureInfo.InvariantCulture) + type + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether coin <paramref name="coin"/> (its place in the level's list) of the current hotel was picked up.</summary>
    public bool LoadCoinPicked(int coin) => SavedValues.ReadInt(CoinKey(coin), 0, 0) == 1;

    public void SaveCoinPicked(int coin) => SaveInt(CoinKey(coin), 1);

    private string CoinKey(int coin) =>
        "CoinPicked" + Hotel.ToString(CultureInfo.InvariantCulture) + "_" + coin.ToString(CultureInfo.InvariantCulture);

    public int LoadPlaceLvl(string id) => SavedValues.ReadInt("Lvl" + id, 0, 0);

    public void SavePlaceLvl(string id, int lvl) => SaveInt("Lvl" + id, lvl);

    public int LoadPlaceVisualIndex(string id) => SavedValues.ReadInt("VisualIndex" + id, 0, 0);

    public void SavePlaceVisualIndex(string id, int visualIndex) => SaveInt("VisualIndex" + id, visualIndex);

    public long LoadPlaceCash(string id) => SavedValues.ReadAmount(Key(_cashKeys, "Cash", id));

    public void SavePlaceCash(string id, long cash)
    {
        // Written as its digits' bytes: a pile saves on every unit collected from it.
        Span<byte> digits = stackalloc byte[20];
        cash.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
        PlayerPrefs.SetStringUtf8(Key(_cashKeys, "Cash", id), digits[..length]);
        PlayerPrefs.Save();
    }

    public int LoadVisitsCount(string id) => SavedValues.ReadInt("VisitsCount" + id, 0, 0);

    public void SaveVisitsCount(string id, int numberOfVisits) => SaveInt("VisitsCount" + id, numberOfVisits);

    /// <summary>Bought, or one of the two places every hotel owns from the start: area 1 and room 0.</summary>
    public bool LoadPlaceIsPurchased(string id) =>
        id == GenerateEntityID(Hotel, EntityType.Area, 1)
        || id == GenerateEntityID(Hotel, EntityType.Room, 0)
        || SavedValues.ReadInt("IsPurchased" + id, 0, 0) == 1;

    public void SavePlaceIsPurchased(string id) => SaveInt("IsPurchased" + id, 1);

    public bool LoadPlaceIsUsed(string id) => SavedValues.ReadInt("IsUsed" + id, 0, 0) == 1;

    public void SavePlaceIsUsed(string id, int isUsed) => SaveInt("IsUsed" + id, isUsed);

    /// <summary>Cash paid so far toward a facility's purchase that is not complete yet, so a restart keeps it.</summary>
    public int LoadPlacePricePaid(string id) => SavedValues.ReadInt(Key(_pricePaidKeys, "PricePaid", id), 0, 0);

    public void SavePlacePricePaid(string id, int paid) => SaveInt(Key(_pricePaidKeys, "PricePaid", id), paid);

    public void DeletePlacePricePaid(string id) => DeleteKey(Key(_pricePaidKeys, "PricePaid", id));

    /// <summary>Cash paid so far toward a facility's next level that is not bought yet.</summary>
    public int LoadPlaceLvlPricePaid(string id) => SavedValues.ReadInt(Key(_lvlPricePaidKeys, "LvlPricePaid", id), 0, 0);

    public void SavePlaceLvlPricePaid(string id, int paid) => SaveInt(Key(_lvlPricePaidKeys, "LvlPricePaid", id), paid);

    public void DeletePlaceLvlPricePaid(string id) => DeleteKey(Key(_lvlPricePaidKeys, "LvlPricePaid", id));

    // Paying and collecting read and write these keys every frame; each is built once per facility.
    private static string Key(Dictionary<string, string> keys, string prefix, string id)
    {
        if (!keys.TryGetValue(id, out var key))
        {
            key = prefix + id;
            keys.Add(id, key);
        }
        return key;
    }

    private static GameModel FromRecord(GameModelRecord record, GameConfig config)
    {
        var model = new GameModel { Cash = (int)Math.Clamp(record.Cash, 0, int.MaxValue), Hotel = record.Hotel };
        if (record.Cash < 0)
            SavedValues.Report(ModelKey + ".Cash", "is " + record.Cash.ToString(CultureInfo.InvariantCulture) + ", a negative wallet; read as 0");
        else if (record.Cash > int.MaxValue)
            SavedValues.ReportAndKeep(ModelKey + ".Cash", "is " + record.Cash.ToString(CultureInfo.InvariantCulture) + ", more than a wallet holds; read as " + model.Cash.ToString(CultureInfo.InvariantCulture));
        if (record.Inventories == null) return model;
        var unknown = 0;
        foreach (var item in record.Inventories)
        {
            if (item == InventoryType.ToiletPaper) model.Inventories.Add(item);
            else unknown++;
        }
        if (unknown > 0)
            SavedValues.Report(ModelKey + ".Inventories", "holds " + unknown.ToString(CultureInfo.InvariantCulture) + " item(s) of no known kind; they are dropped");
        var max = Math.Max(config.InventoryMax, 0);
        if (model.Inventories.Count > max)
        {
            SavedValues.Report(ModelKey + ".Inventories", "holds " + model.Inventories.Count.ToString(CultureInfo.InvariantCulture)
                + " items, more than the " + max.ToString(CultureInfo.InvariantCulture) + " a player can carry; the rest are dropped");
            model.Inventories.RemoveRange(max, model.Inventories.Count - max);
        }
        return model;
    }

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

    /// <summary>Copies the store aside so the odd record survives the new model's first save; nothing is wiped.</summary>
    private static void KeepRecordOfWrongKind(StoredKind kind)
    {
        var what = kind == StoredKind.String ? "an empty text" : "not a text (" + kind + ")";
        string? where;
        try
        {
            where = Runtime.Current.Preferences.CopyAside("model-of-wrong-kind");
        }
        catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
        {
            where = null;
            Log.Error("Error. Copying the store aside failed: " + copyError.Message);
        }
        Log.Error("Error. The saved record \"" + ModelKey + "\" is " + what + "; "
            + (where == null ? "no copy of it could be kept" : "a copy of the store is kept at " + where)
            + ", the wallet starts afresh and the rest of the saved progress is kept");
    }

    private static string Explain(Exception e)
    {
        var why = e is JsonException json ? Game.Config.ContentJsonError.Describe(json, PlayerPrefs.GetString(ModelKey, "")) : OneLine.Of(e.Message);
        return "The saved record \"" + ModelKey + "\" cannot be read: " + why;
    }

    /// <summary>A handled problem of the save: told in one line of the game's own, never as an exception.</summary>
    private static void WipeUnreadableStore(string unreadable)
    {
        var store = Runtime.Current.Preferences;
        string? where;
        try
        {
            where = store.CopyAside("unreadable-model");
        }
        catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error. " + unreadable + ", and copying the saved progress aside failed (" + copyError.Message + "); it is left as it is and a new game starts");
            return;
        }
        if (where == null)
        {
            // Without a copy the wipe would lose the player's progress for good; keep the store and start afresh.
            Log.Error("Error. " + unreadable + ", and this store cannot keep a copy of it; it is left as it is and a new game starts");
            return;
        }
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        Log.Warning(unreadable + "; a copy of the saved progress is kept at " + where + " and the game starts afresh");
    }
}
