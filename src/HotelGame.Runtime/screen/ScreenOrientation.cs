namespace Platform;

public enum ScreenOrientation
{
    Landscape,
    Portrait,
}
