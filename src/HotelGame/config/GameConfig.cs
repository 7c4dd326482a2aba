using System.Text.Json;
using Platform;

namespace Game.Config;

/// <summary>The game-wide tuning, shipped as content/GameConfig.json and installed once at start-up.</summary>
public sealed class GameConfig
{
    public const string ResourceName = "GameConfig";

    public int DefaultCash { get; init; }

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

    public HotelConfig[] Hotels { get; init; } = Array.Empty<HotelConfig>();

    /// <summary>
    /// Whether <paramref name="sceneIndex"/> is a hotel the player can travel to: configured as a hotel and present
    /// in a scene list of <paramref name="sceneCount"/> scenes. The scene list alone also counts scenes that are no
    /// hotel.
    /// </summary>
    public bool HasHotelScene(int sceneIndex, int sceneCount)
    {
        if (sceneIndex <= 0 || sceneIndex >= sceneCount) return false;
        foreach (var hotel in Hotels)
            if (hotel.SceneIndex == sceneIndex) return true;
        return false;
    }

    /// <summary>The hotel's name from the hotel list; its number where none is set.</summary>
    public string HotelLabel(int hotel)
    {
        foreach (var h in Hotels)
            if (h.SceneIndex == hotel && h.Label.Length > 0) return h.Label;
        return "Hotel " + hotel.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public float SplashScreenDuration { get; init; } = 1f;

    /// <summary>Identifiers of the devices that see the developer buttons (at most <see cref="GameConstants.DeveloperDeviceSlots"/>).</summary>
    public string[] DeveloperDevices { get; init; } = Array.Empty<string>();

    /// <summary>Loads the shipped "GameConfig" record from the content folder.</summary>
    public static GameConfig Load() => Load(Path.Combine(ContentJson.ContentDirectory, ResourceName + ".json"));

    public static GameConfig Load(string path) =>
        Parse(ContentJson.ReadText(path, "; the game cannot start without it"), Path.GetFileName(path));

    /// <summary>Reads and checks a configuration; <paramref name="file"/> names it in error messages.</summary>
    public static GameConfig Parse(string json, string file)
    {
        var config = ContentJson.Deserialize<GameConfig>(json, file, "GameConfig");
        config.Validate(file);
        return config;
    }

    /// <summary>
    /// The hotel list against the hotels there are (scenes 1 to <paramref name="hotelCount"/>): at least one, and
    /// every <see cref="HotelConfig.SceneIndex"/> one of them, or the hotel list would offer a hotel that does not exist.
    /// </summary>
    public void CheckHotels(int hotelCount, string file = ResourceName + ".json")
    {
        if (Hotels.Length == 0) throw new ContentException($"{file}: GameConfig.Hotels is empty; it must list every hotel the player can travel to");
        for (var i = 0; i < Hotels.Length; i++)
            if (Hotels[i].SceneIndex > hotelCount)
                throw new ContentException($"{file}: GameConfig.Hotels[{i}] (HotelConfig).SceneIndex is {Hotels[i].SceneIndex}; there are only {hotelCount} hotels (levels/hotel1.json to hotel{hotelCount}.json)");
        if (DefaultHotel > hotelCount)
            throw new ContentException($"{file}: GameConfig.DefaultHotel is {DefaultHotel}; there are only {hotelCount} hotels");
    }

    private void Validate(string file)
    {
        AtLeast(file, "GameConfig", nameof(DefaultCash), DefaultCash, 0);
        AtLeast(file, "GameConfig", nameof(DefaultHotel), DefaultHotel, 1);
        Within(file, nameof(ToiletVisitsCountMax), ToiletVisitsCountMax, 1, MaxCount);
        Within(file, nameof(InventoryMax), InventoryMax, 1, MaxCount);
        Positive(file, nameof(CashPileRadius), CashPileRadius, MaxRadius);
        Positive(file, nameof(ReceptionItemRadius), ReceptionItemRadius, MaxRadius);
        Positive(file, nameof(BuyUpdateRadius), BuyUpdateRadius, MaxRadius);
        Positive(file, nameof(RoomItemRadius), RoomItemRadius, MaxRadius);
        Positive(file, nameof(ToiletCabineRadius), ToiletCabineRadius, MaxRadius);
        Positive(file, nameof(UtilityInventoryRadius), UtilityInventoryRadius, MaxRadius);
        Positive(file, nameof(ElevatorItemRadius), ElevatorItemRadius, MaxRadius);
        Positive(file, nameof(EntityRadius), EntityRadius, MaxRadius);
        Positive(file, nameof(PlayerWalkSpeed), PlayerWalkSpeed, MaxSpeed);
        Positive(file, nameof(PlayerRotationSpeed), PlayerRotationSpeed, MaxTurnSpeed);
        Positive(file, nameof(CustomerWalkSpeed), CustomerWalkSpeed, MaxSpeed);
        Positive(file, nameof(ToiletPaperFlyTime), ToiletPaperFlyTime, MaxSeconds);
        if (!(SplashScreenDuration >= 0 && SplashScreenDuration <= MaxSeconds))
            throw new ContentException($"{file}: GameConfig.SplashScreenDuration is {Text(SplashScreenDuration)}; it must be from 0 to {Text(MaxSeconds)} seconds");
        if (Hotels.Length > MaxHotels) throw new ContentException($"{file}: GameConfig.Hotels has {Hotels.Length} hotels; at most {MaxHotels}");
        if (DeveloperDevices.Length > GameConstants.DeveloperDeviceSlots)
            throw new ContentException($"{file}: GameConfig.DeveloperDevices lists {DeveloperDevices.Length} devices; it holds at most {GameConstants.DeveloperDeviceSlots}");
        for (var i = 0; i < DeveloperDevices.Length; i++)
            if (DeveloperDevices[i] == null) throw new ContentException($"{file}: GameConfig.DeveloperDevices[{i}] is empty");
        for (var i = 0; i < Hotels.Length; i++)
        {
            if (Hotels[i] == null) throw new ContentException($"{file}: GameConfig.Hotels[{i}] is empty");
            AtLeast(file, $"GameConfig.Hotels[{i}] (HotelConfig)", nameof(HotelConfig.SceneIndex), Hotels[i].SceneIndex, 1);
            if (!Platform.Color32.TryParseHex(Hotels[i].Colour, out _))
                throw new ContentException($"{file}: GameConfig.Hotels[{i}] (HotelConfig).Colour is \"{Hotels[i].Colour}\"; it must be a colour (#RRGGBB)");
        }
    }

    // Far past any sane tuning, but small enough that nothing sized by them (a carried stack, a trigger) runs away.
    private const int MaxCount = 1000;
    private const int MaxHotels = 100;
    private const float MaxRadius = 50f;
    private const float MaxSpeed = 100f;
    private const float MaxTurnSpeed = 1000f;
    private const float MaxSeconds = 60f;

    private static void AtLeast(string file, string record, string field, int value, int lowest)
    {
        if (value < lowest)
            throw new ContentException($"{file}: {record}.{field} is {value}; it must be at least {lowest}");
    }

    private static void Within(string file, string field, int value, int lowest, int highest)
    {
        AtLeast(file, "GameConfig", field, value, lowest);
        if (value > highest) throw new ContentException($"{file}: GameConfig.{field} is {value}; it must be at most {highest}");
    }

    /// <summary>Above zero and at most <paramref name="highest"/>; a NaN or an infinity is refused too.</summary>
    private static void Positive(string file, string field, float value, float highest)
    {
        if (!(value > 0 && value <= highest))
            throw new ContentException($"{file}: GameConfig.{field} is {Text(value)}; it must be above 0 and at most {Text(highest)}");
    }

    private static string Text(float value) =>
        value.ToString(MathF.Abs(value) >= 1e7f ? "0.##e+0" : "0.###", System.Globalization.CultureInfo.InvariantCulture);
}
