namespace Platform.UI;

public enum CanvasRenderMode
{
    /// <summary>Covers the window; scaled from a reference resolution.</summary>
    ScreenSpace,
    /// <summary>Placed at its object's 3D position projected through the camera, at the same scale as a screen canvas (badges, fill bars).</summary>
    WorldSpace,
}
