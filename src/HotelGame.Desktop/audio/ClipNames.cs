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

    public static readonly string[] All = { Walking, Cleaning, Reception, Cash, Click, LevelUp, PopUp, Music };

    /// <summary>Clips meant to play over and over; they are cut so the end meets the start.</summary>
    public static bool Loops(string name) => name is Walking or Cleaning or Music;
}
