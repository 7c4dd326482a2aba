using Platform;

/// <summary>The look an upgrade card gives a room: the beds' blanket, the wallpaper and rug, and the paper's pattern.</summary>
public sealed record RoomCardStyle(string Name, Color32 Blanket, Color32 Paper, string? Pattern)
{
    /// <summary>The cards offered for an upgrade to level 2, by card index; card 2 is the best one.</summary>
    public static readonly RoomCardStyle[] Lvl2 =
    {
        new("Cosy", Color32.FromHex("#E2725B"), Color32.FromHex("#F6DCCB"), "stripes"),
        new("Fresh", Color32.FromHex("#3FA7A0"), Color32.FromHex("#D5EEEA"), "checker"),
        new("Deluxe", Color32.FromHex("#D9A441"), Color32.FromHex("#F4E6C2"), "stripes"),
    };

    /// <summary>The cards offered for an upgrade to level 3 and beyond.</summary>
    public static readonly RoomCardStyle[] Lvl3 =
    {
        new("Royal", Color32.FromHex("#3D63C9"), Color32.FromHex("#DCE3F6"), "stripes"),
        new("Garden", Color32.FromHex("#6FA84F"), Color32.FromHex("#E2EFD6"), "checker"),
        new("Suite", Color32.FromHex("#8E5BBF"), Color32.FromHex("#ECDDF5"), "carpet"),
    };

    /// <summary>The card group of an upgrade to <paramref name="newLvl"/> (the level as shown, 2 or more).</summary>
    public static RoomCardStyle[] ForLevel(int newLvl) => newLvl == 2 ? Lvl2 : Lvl3;

    /// <summary>The card group whose cards restyle room look <paramref name="visualIndex"/> (a card shows look 1 for level 2, look 2 beyond).</summary>
    public static RoomCardStyle[] ForLook(int visualIndex) => visualIndex <= 1 ? Lvl2 : Lvl3;
}
