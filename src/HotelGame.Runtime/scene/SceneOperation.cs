namespace Platform;

/// <summary>A scene load or unload under way; it completes on a later frame.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(Scene scene, bool isLoad, LoadSceneMode mode)
    {
        Scene = scene;
        IsLoad = isLoad;
        Mode = mode;
    }

    public Scene Scene { get; }

    public bool IsLoad { get; }

    public LoadSceneMode Mode { get; }

    public bool IsDone { get; internal set; }

    public event Action<SceneOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
