namespace HotelGame.Desktop.Render;

/// <summary>How the window smooths the jagged edges of the 3D scene.</summary>
public enum EdgeSmoothing
{
    /// <summary>A post-process edge filter over the scene (<see cref="EdgeFilter"/>): cheap, the default.</summary>
    Filter,
    /// <summary>4× multisampling: the finest edges, costly with software GL at large sizes.</summary>
    Msaa,
    /// <summary>None.</summary>
    Off,
}
