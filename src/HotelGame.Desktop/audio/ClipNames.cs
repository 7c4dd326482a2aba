namespace HotelGame.Desktop.Audio;

/// <summary>The clips the desktop build makes for the game's sounds.</summary>
public static class ClipNames
{
    public const string Walking = "walking";
    public const string Cleaning = "cleaning";
    public const string Reception = "reception";
    public const string Cash = "cash";
    public const string Click = "click";
    public const string LevelUp = "level-up";
    public const string PopUp = "pop-up";
    public const string Music = "music";
    public const string MenuMusic = "menu-music";
    public const string Back = "back";
    public const string Upgrade = "upgrade";
    public const string PanelClose = "panel-close";

    public static readonly string[] All =
    {
        Walking, Cleaning, Reception, Cash, Click, LevelUp, PopUp, Music, MenuMusic, Back, Upgrade, PanelClose,
    };

    /// <summary>Clips meant to play over and over; they are cut so the end meets the start.</summary>
    public static bool Loops(string name) => name is Walking or Cleaning or Music or MenuMusic;

    /// <summary>Pieces of music: they play on a music stream, at the music volume.</summary>
    public static bool IsMusic(string name) => name is Music or MenuMusic;
}
