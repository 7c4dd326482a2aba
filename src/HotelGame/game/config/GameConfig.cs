/*
 * Turns the JSON configuration into a checked GameConfig. Load reads the text and hands it to
 * Parse, which deserializes it with the shared ContentJson options and runs Validate before
 * returning the record. Read errors, bad JSON and values out of range surface as a
 * ContentException whose message names the file. A field left out of the JSON keeps its
 * initializer, or 0 where it has none.
 */
using System.Text.Json;
using Platform;

namespace Game.Config;

/// <summary>The game-wide tuning, shipped as content/GameConfig.json and installed once at start-up.</summary>
public sealed class GameConfig
{
    public const string ResourceName = "GameConfig";

    public int DefaultCash { get; init; }

    /// <summary>
    /// Leaving this out of the JSON gives 0, which Validate refuses, so the file must set it; the
    /// same holds for ToiletVisitsCountMax and InventoryMax.
    /// </summary>
    public int DefaultHotel { get; init; }

    public float CashPileRadius { get; init; } = 1f;

    public float ReceptionItemRadius { get; init; } = 0.75f;

    public float BuyUpdateRadius { get; init; } = 1f;

    public float RoomItemRadius { get; init; } = 0.75f;

    public float ToiletCabineRadius { get; init; } = 0.5f;

    public float ToiletPaperFlyTime { get; init; } = 0.3f;

    public int ToiletVisitsCountMax { get; init; }

    public float UtilityInventoryRadius { get; init; } = 0.5f;

    public int InventoryMax { get; init; }

    public float ElevatorItemRadius { get; init; } = 1f;

    public float EntityRadius { get; init; } = 3f;

    public float PlayerWalkSpeed { get; init; } = 4f;

    public float PlayerRotationSpeed { get; init; } = 10f;

    public float CustomerWalkSpeed { get; init; } = 3f;

    /// <summary>
    /// May stay empty: Validate then has no entries to check.
    /// </summary>
    public HotelConfig[] Hotels { get; init; } = Array.Empty<HotelConfig>();

    public float SplashScreenDuration { get; init; } = 1f;

    /// <summary>Loads the shipped "GameConfig" record from the content folder.</summary>
    public static GameConfig Load() => Load(Path.Combine(ContentJson.ContentDirectory, ResourceName + ".json"));

    public static GameConfig Load(string path)
    {
        var file = Path.GetFileName(path);
        string json;
        try
        {
            json = RegularFile.ReadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{file} cannot be read ({e.Message}); the game cannot start without it", e);
        }
        return Parse(json, file);
    }

    /// <summary>Reads and checks a configuration; <paramref name="file"/> names it in error messages.</summary>
    public static GameConfig Parse(string json, string file)
    {
        GameConfig? config;
        try
        {
            config = JsonSerializer.Deserialize<GameConfig>(json, ContentJson.Options);
        }
        catch (JsonException e)
        {
            // Besides malformed text, this catches members the record does not have and nulls
            // where it cannot hold them, since ContentJson.Options refuses both.
            throw new ContentException($"{file}: {ContentJsonError.Describe(e, json)}", e);
        }
        // The JSON text null deserializes to a null record without throwing.
        if (config == null) throw new ContentException($"{file} holds no GameConfig record");
        config.Validate(file);
        return config;
    }

    private void Validate(string file)
    {
        AtLeast(file, "GameConfig", nameof(DefaultCash), DefaultCash, 0);
        AtLeast(file, "GameConfig", nameof(DefaultHotel), DefaultHotel, 1);
        AtLeast(file, "GameConfig", nameof(ToiletVisitsCountMax), ToiletVisitsCountMax, 1);
        AtLeast(file, "GameConfig", nameof(InventoryMax), InventoryMax, 1);
        for (var i = 0; i < Hotels.Length; i++)
        {
            // RespectNullableAnnotations does not reach array elements, so [null] gets this far
            // and must be refused before SceneIndex is read.
            if (Hotels[i] == null) throw new ContentException($"{file}: GameConfig.Hotels[{i}] is empty");
            AtLeast(file, $"GameConfig.Hotels[{i}] (HotelConfig)", nameof(HotelConfig.SceneIndex), Hotels[i].SceneIndex, 1);
        }
    }

    private static void AtLeast(string file, string record, string field, int value, int lowest)
    {
        // The bound is inclusive: with lowest 1, a value of 1 passes and 0 throws.
        if (value < lowest)
            throw new ContentException($"{file}: {record}.{field} is {value}; it must be at least {lowest}");
    }
}
