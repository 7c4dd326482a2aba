namespace Platform;

public enum LoadSceneMode
{
    /// <summary>Unloads every other scene first.</summary>
    Single,
    /// <summary>Adds the scene beside those already loaded.</summary>
    Additive,
}
