namespace Platform.UI;

/// <summary>
/// Settings for a whole subtree: <see cref="Alpha"/> fades everything drawn under this object (groups multiply),
/// and with <see cref="BlocksPointers"/> off nothing under it catches the pointer (a notice that floats over the game).
/// </summary>
public sealed class UiGroup : UiBehaviour
{
    private float _alpha = 1f;
    private bool _blocksPointers = true;

    public float Alpha
    {
        get => _alpha;
        set => SetLayoutValue(ref _alpha, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    public bool BlocksPointers { get => _blocksPointers; set => SetLayoutValue(ref _blocksPointers, value); }
}
