using System.Globalization;
using Platform;

/// <summary>
/// What a room upgrade bought, saved per room: the stay fee its card set, and the card style of each look. A room
/// takes both back when it is built, so an upgraded room charges and looks as it did before a restart.
/// </summary>
public static class RoomUpgradeSaves
{
    public const string StayFeeKey = "StayFee";
    public const string LookKey = "RoomLook";

    public static void SaveStayFee(string id, int stayFee)
    {
        PlayerPrefs.SetInt(StayFeeKey + id, stayFee);
        PlayerPrefs.Save();
    }

    /// <summary>Card <paramref name="card"/> of the look's group styles look <paramref name="visualIndex"/> of the room.</summary>
    public static void SaveLook(string id, int visualIndex, int card)
    {
        PlayerPrefs.SetInt(LookKeyOf(id, visualIndex), card + 1);
        PlayerPrefs.Save();
    }

    /// <summary>The saved stay fee and card styles onto a room being built.</summary>
    public static void Restore(RoomModel model, RoomView view)
    {
        if (PlayerPrefs.HasKey(StayFeeKey + model.ID)) model.StayFee = Math.Max(0, PlayerPrefs.GetInt(StayFeeKey + model.ID, model.StayFee));
        var looks = view.InsideWalls.Meshes.Count;
        for (var v = 1; v < looks; v++)
        {
            var card = PlayerPrefs.GetInt(LookKeyOf(model.ID, v), 0) - 1;
            var styles = RoomCardStyle.ForLook(v);
            // A card the game no longer offers leaves the look as built.
            if (card >= 0 && card < styles.Length) RoomCardLook.Apply(view, v, styles[card]);
        }
    }

    private static string LookKeyOf(string id, int visualIndex) =>
        LookKey + visualIndex.ToString(CultureInfo.InvariantCulture) + id;
}
