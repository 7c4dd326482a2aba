using Platform;

namespace Game.Sound;

/// <summary>The clip names the sound objects play; the window's sound device makes a sound for each.</summary>
public static class SoundClips
{
    public const string Click = "click";
    public const string Back = "back";
    public const string MenuMusic = "menu-music";
    public const string GameplayMusic = "music";
    public const string LevelUp = "level-up";
    public const string Cash = "cash";
    public const string Walking = "walking";
    public const string Upgrade = "upgrade";
    public const string Cleaning = "cleaning";
    public const string PopUp = "pop-up";
    public const string PanelClose = "panel-close";

    /// <summary>A clip by name: the backend's own when it has one (with its real length), else one of a second.</summary>
    public static AudioClip Clip(string name, float length = 1f) => Runtime.Current.Audio.LoadClip(name) ?? new AudioClip(name, length);
}
