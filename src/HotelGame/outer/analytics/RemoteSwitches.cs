using Platform;

namespace Game.Analytics;

/// <summary>
/// The remote switches of the game, read from the remote configuration; each is false until fetched values that
/// say otherwise have been activated.
/// </summary>
public static class RemoteSwitches
{
    /// <summary>Whether the room upgrade card's get button shows an interstitial first.</summary>
    public const string RoomUpgradeGetButtonInterstitial = "room_upgrade_get_btn_inter_ad";

    public static bool RoomUpgradeInterstitial => Runtime.Current.RemoteConfig.GetBoolean(RoomUpgradeGetButtonInterstitial);
}
