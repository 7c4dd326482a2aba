using Platform;

namespace HotelGame.Desktop.Window;

/// <summary>
/// Where the window was and how big, kept in the preferences when the window closes and used when it opens again.
/// Full screen is the settings' own (<c>GameSettings.FullScreen</c>); this is the window as it was outside it.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";

    /// <summary>Every key the placement is kept under.</summary>
    public static readonly string[] Keys = { XKey, YKey, WidthKey, HeightKey };

    /// <summary>Smallest and largest sizes kept; a stored value outside them is ignored, as a bad --window is refused.</summary>
    public const int MinWidth = 320, MinHeight = 240, MaxSide = 16384;

    /// <summary>The placement last saved, or none when nothing usable was saved.</summary>
    public static WindowPlacement? Load()
    {
        if (!Runtime.HasCurrent || !PlayerPrefs.HasKey(WidthKey)) return null;
        var placement = new WindowPlacement(PlayerPrefs.GetInt(XKey, 0), PlayerPrefs.GetInt(YKey, 0),
            PlayerPrefs.GetInt(WidthKey, 0), PlayerPrefs.GetInt(HeightKey, 0));
        return placement.SizeFits ? placement : null;
    }

    public void Save()
    {
        if (!Runtime.HasCurrent || !SizeFits) return;
        PlayerPrefs.SetInt(XKey, X);
        PlayerPrefs.SetInt(YKey, Y);
        PlayerPrefs.SetInt(WidthKey, Width);
        PlayerPrefs.SetInt(HeightKey, Height);
        PlayerPrefs.Save();
    }

    public bool SizeFits => Width is >= MinWidth and <= MaxSide && Height is >= MinHeight and <= MaxSide;

    /// <summary>
    /// Whether enough of the window's top would be on one of <paramref name="monitors"/> to grab it: a monitor
    /// unplugged since, or a smaller one now, must not open the window where nobody can reach it.
    /// </summary>
    public bool Reachable(ReadOnlySpan<(int X, int Y, int Width, int Height)> monitors)
    {
        const int grip = 64;
        foreach (var m in monitors)
        {
            var left = Math.Max(X, m.X);
            var right = Math.Min(X + Width, m.X + m.Width);
            if (right - left >= grip && Y >= m.Y && Y < m.Y + m.Height - grip) return true;
        }
        return false;
    }
}
