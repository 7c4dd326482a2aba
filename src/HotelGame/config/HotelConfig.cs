namespace Game.Config;

/// <summary>A hotel the player can travel to: its scene and how it is shown in the hotel list.</summary>
public sealed class HotelConfig
{
    /// <summary>Scene-list index of the hotel's level scene; the value saved as the current hotel.</summary>
    public int SceneIndex { get; init; }

    /// <summary>Name of the picture shown for the hotel.</summary>
    public string Icon { get; init; } = "";

    public string Label { get; init; } = "";

    /// <summary>The colour the hotel's picture is drawn in (#RRGGBB), so a new hotel needs no code to look its own.</summary>
    public string Colour { get; init; } = DefaultColour;

    public const string DefaultColour = "#3D63C9";
}
