using Game.Config;
using Game.Domain;
using Platform;

namespace Game.Menu;

/// <summary>
/// The hotel picked in the menu becomes the saved current hotel, so Play opens it, as the hotel list in the game
/// does. A number outside the hotels there are changes nothing.
/// </summary>
public static class HotelChoice
{
    public static bool Apply(int hotel)
    {
        var hotels = Runtime.Current.Scenes.SceneCount - 1;
        if (hotel < 1 || hotel > hotels)
        {
            Log.Warning($"No hotel {hotel} to open (there are {hotels}); the saved hotel is played");
            return false;
        }
        var model = GameModel.Load(GameConfig.Load());
        if (model.Hotel == hotel) return true;
        model.Hotel = hotel;
        model.Save();
        return true;
    }
}
