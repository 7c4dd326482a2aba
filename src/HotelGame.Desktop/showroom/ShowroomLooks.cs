/*
 * Supplies the rows of the figure grid: ShowroomScene.Figures turns each entry into one row, and
 * ShowroomLayer writes its name beside that row. The two match only by index, so both must read
 * this same array.
 */
using Game.Level.Cleaner;
using Game.Level.Loading.Shapes;
using Platform;

namespace HotelGame.Desktop.Showroom;

/// <summary>The character looks shown in the showroom: the player, one per guest pool, the staff, in the hotel's own colours.</summary>
public static class ShowroomLooks
{
    /// <summary>
    /// The first entry also names the figure that carries the widgets. Guest bodies index
    /// GuestLooks 0 to 3, so that array needs at least four colours.
    /// </summary>
    public static readonly (string Name, Color32 Body, Color32 Head, Color32 Accent, bool Player)[] All =
    {
        ("Player", PlayerTemplate.BodyColor, Color32.FromHex("#F2C9A0"), Color32.FromHex("#2F3A56"), true),
        ("Guest A", FigureShape.GuestLooks[0], Color32.FromHex("#D9A07A"), Color32.FromHex("#4A3B35"), false),
        ("Guest B", FigureShape.GuestLooks[1], Color32.FromHex("#F5D6B8"), Color32.FromHex("#C98B3C"), false),
        ("Guest C", FigureShape.GuestLooks[2], Color32.FromHex("#A8704C"), Color32.FromHex("#2B2B2B"), false),
        ("Guest D", FigureShape.GuestLooks[3], Color32.FromHex("#F2C9A0"), Color32.FromHex("#7A4B2A"), false),
        ("Receptionist", FigureShape.ReceptionistUniform, Color32.FromHex("#F5D6B8"), Color32.FromHex("#1F2430"), false),
        ("Cleaner", CleanerShape.Uniform, Color32.FromHex("#D9A07A"), Color32.FromHex("#CFE7F5"), false),
    };
}
