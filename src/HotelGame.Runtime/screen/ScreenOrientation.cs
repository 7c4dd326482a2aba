namespace Platform;

public enum ScreenOrientation
{
    Landscape,
    Portrait,
    /// <summary>Not settled yet: what a tracker starts from before it has seen the screen.</summary>
    AutoRotation,
}
