using Platform;

namespace Game;

/// <summary>Constants of the game, and whether the running device is one of the developers' own.</summary>
public static class GameConstants
{
    public const int DeveloperDeviceSlots = 5;

    // Each world's own: a world sets them from its configuration as it starts.
    private static readonly PerRuntime<string[]> DeveloperDevices = new();

    /// <summary>
    /// The current world's device identifiers that see the developer buttons; empty entries match nothing. With no
    /// world current, empty slots of nobody's.
    /// </summary>
    internal static string[] _developerDevicesID
    {
        get
        {
            if (!Runtime.HasCurrent) return EmptySlots();
            return DeveloperDevices.Value ??= EmptySlots();
        }
    }

    private static string[] EmptySlots() => Enumerable.Repeat("", DeveloperDeviceSlots).ToArray();

    /// <summary>The developer devices of the configuration take the slots; slots it leaves over are empty.</summary>
    public static void UseDeveloperDevices(IReadOnlyList<string> ids)
    {
        for (var i = 0; i < _developerDevicesID.Length; i++) _developerDevicesID[i] = i < ids.Count ? ids[i] ?? "" : "";
    }

    /// <summary>The inline sprite tag that draws the cash icon inside a line of text.</summary>
    public static readonly string CashIconString = "<sprite=\"CashIcon\" index=0>";

    /// <summary>True when this device's unique identifier is one of the developer devices.</summary>
    public static bool IsDeveloperDevice() => IsDeveloperDevice(Application.DeviceUniqueIdentifier);

    /// <summary>True when <paramref name="deviceUniqueIdentifier"/> is one of the developer devices (exact match).</summary>
    public static bool IsDeveloperDevice(string deviceUniqueIdentifier)
    {
        if (string.IsNullOrEmpty(deviceUniqueIdentifier)) return false;
        for (var i = 0; i < _developerDevicesID.Length; i++)
            if (string.Equals(_developerDevicesID[i], deviceUniqueIdentifier, StringComparison.Ordinal)) return true;
        return false;
    }
}
