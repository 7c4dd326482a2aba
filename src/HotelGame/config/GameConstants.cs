using Platform;

namespace Game;

/// <summary>Constants of the game, and whether the running device is one of the developers' own.</summary>
public static class GameConstants
{
    public const int DeveloperDeviceSlots = 5;

    // Each world reads its own configuration, and test worlds run side by side.
    private static readonly PerRuntime<string[]> WorldDeveloperDevices = new();

    /// <summary>
    /// Device identifiers that see the developer buttons (the current runtime's); empty entries match nothing, and
    /// with no runtime current every slot is empty.
    /// </summary>
    internal static string[] DeveloperDeviceIds
    {
        get
        {
            if (!Runtime.HasCurrent) return new string[DeveloperDeviceSlots] { "", "", "", "", "" };
            var ids = WorldDeveloperDevices.Value;
            if (ids == null) WorldDeveloperDevices.Value = ids = new[] { "", "", "", "", "" };
            return ids;
        }
    }

    /// <summary>The developer devices of the configuration take the slots; slots it leaves over are empty.</summary>
    public static void UseDeveloperDevices(IReadOnlyList<string> ids)
    {
        var slots = DeveloperDeviceIds;
        for (var i = 0; i < slots.Length; i++) slots[i] = i < ids.Count ? ids[i] ?? "" : "";
    }

    /// <summary>The inline sprite tag that draws the cash icon inside a line of text.</summary>
    public static readonly string CashIconString = "<sprite=\"CashIcon\" index=0>";

    /// <summary>True when this device's unique identifier is one of the developer devices.</summary>
    public static bool IsDeveloperDevice() => IsDeveloperDevice(Application.DeviceUniqueIdentifier);

    /// <summary>True when <paramref name="deviceUniqueIdentifier"/> is one of the developer devices (exact match).</summary>
    public static bool IsDeveloperDevice(string deviceUniqueIdentifier)
    {
        if (string.IsNullOrEmpty(deviceUniqueIdentifier)) return false;
        var slots = DeveloperDeviceIds;
        for (var i = 0; i < slots.Length; i++)
            if (string.Equals(slots[i], deviceUniqueIdentifier, StringComparison.Ordinal)) return true;
        return false;
    }
}
