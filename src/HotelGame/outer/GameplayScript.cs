using Core;

/// <summary>
/// A scene script of a hotel that needs the running game: the play state fills its injected fields once the level
/// modules run, then calls <see cref="OnPlayBegin"/>, and calls <see cref="OnPlayEnd"/> before the modules end.
/// </summary>
public abstract class GameplayScript : BehaviourComponent
{
    /// <summary>True between the start and the end of play in this hotel.</summary>
    public bool IsPlaying { get; private set; }

    public void BeginPlay()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        OnPlayBegin();
    }

    public void EndPlay()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        OnPlayEnd();
    }

    protected virtual void OnPlayBegin() { }

    protected virtual void OnPlayEnd() { }
}
