namespace Game.Level.Loading;

/// <summary>The hotel's colours (sRGB hex); every entry is drawn from these.</summary>
public sealed class LevelLook
{
    public string Ground { get; init; } = "#DCD6C8";

    public string Floor { get; init; } = "#E9D8B4";

    public string Corridor { get; init; } = "#D8C7A3";

    public string Wall { get; init; } = "#F6EEDF";

    /// <summary>Wall trim per hotel level, from level 1; levels past the list take its colours again.</summary>
    public string[] Trims { get; init; } = { "#3FA7A0", "#E2725B", "#3D63C9", "#D9A441" };

    /// <summary>Room looks a player can choose: blanket and inside-wall colour of each.</summary>
    public string[] RoomLooks { get; init; } = { "#7FB7E6", "#F2A65A", "#9BCB6B" };

    /// <summary>
    /// The floor's pattern per hotel level, from level 1; levels past the list keep its last. Names from
    /// <see cref="FloorTextureNames"/>.
    /// </summary>
    public string[] FloorTextures { get; init; } = FloorTextureNames;

    /// <summary>The floor patterns the window draws.</summary>
    public static readonly string[] FloorTextureNames = { "tiles", "wood", "carpet", "checker", "stripes" };

    /// <summary>Cabin door colours of the toilet looks.</summary>
    public string[] CabinLooks { get; init; } = { "#CFE7F5", "#F5D6E0" };
}
