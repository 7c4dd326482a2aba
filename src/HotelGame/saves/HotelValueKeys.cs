using System.Globalization;

namespace Game.Domain;

/// <summary>
/// The keys of the current hotel's level and progress ("HotelLvl1", "HotelProgress1"), built again only when the
/// hotel changes: the HUD and the awards read them on every change of the wallet.
/// </summary>
internal sealed class HotelValueKeys
{
    private int _hotel = int.MinValue;
    private string _lvl = "";
    private string _progress = "";

    public string Lvl(int hotel)
    {
        Follow(hotel);
        return _lvl;
    }

    public string Progress(int hotel)
    {
        Follow(hotel);
        return _progress;
    }

    private void Follow(int hotel)
    {
        if (hotel == _hotel) return;
        var number = hotel.ToString(CultureInfo.InvariantCulture);
        _lvl = "HotelLvl" + number;
        _progress = "HotelProgress" + number;
        _hotel = hotel;
    }
}
