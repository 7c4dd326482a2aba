/*
 * Keeps the hotel number in player preferences: Load falls back to the configured default when
 * none is stored, and a changed Hotel persists only after Save.
 */
using Game.Config;
using Platform;

namespace Game.Domain;

// Interim until the saved model lands.
public sealed class GameModel
{
    public int Hotel { get; set; }

    public static GameModel Load(GameConfig config) =>
        new() { Hotel = PlayerPrefs.GetInt("interim-hotel", config.DefaultHotel) };

    public void Save()
    {
        PlayerPrefs.SetInt("interim-hotel", Hotel);
        PlayerPrefs.Save();
    }
}
