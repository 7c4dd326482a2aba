/*
 * Lists the colours and name of each character look as one table, which ShowroomScene turns into
 * rows of figures and ShowroomLayer into row names.
 */
using Platform;

namespace HotelGame.Desktop.Showroom;

/// <summary>The character looks shown in the showroom: the player, one per guest pool, the staff.</summary>
public static class ShowroomLooks
{
    /// <summary>
    /// The index is the row number, and the scene finds the figure that carries the badge through
    /// the name in entry 0. Rows are 1.7 apart, so added looks push the figures towards the
    /// furniture behind them.
    /// </summary>
    public static readonly (string Name, Color32 Body, Color32 Head, Color32 Accent, bool Player)[] All =
    {
        ("Player", Color32.FromHex("#F2A63B"), Color32.FromHex("#F2C9A0"), Color32.FromHex("#2F3A56"), true),
        ("Guest A", Color32.FromHex("#E2725B"), Color32.FromHex("#D9A07A"), Color32.FromHex("#4A3B35"), false),
        ("Guest B", Color32.FromHex("#3D63C9"), Color32.FromHex("#F5D6B8"), Color32.FromHex("#C98B3C"), false),
        ("Guest C", Color32.FromHex("#8E6CC9"), Color32.FromHex("#A8704C"), Color32.FromHex("#2B2B2B"), false),
        ("Guest D", Color32.FromHex("#6BBF59"), Color32.FromHex("#F2C9A0"), Color32.FromHex("#7A4B2A"), false),
        ("Receptionist", Color32.FromHex("#2F4B7C"), Color32.FromHex("#F5D6B8"), Color32.FromHex("#1F2430"), false),
        ("Cleaner", Color32.FromHex("#3FA7A0"), Color32.FromHex("#D9A07A"), Color32.FromHex("#CFE7F5"), false),
    };
}
