namespace Platform.UI;

/// <summary>
/// Everything the UI draws in one frame, in drawing order (later commands cover earlier ones): world canvases
/// farthest first, then screen canvases by sort order, each tree depth-first in sibling order with an object's own
/// graphics before its children, then the immediate pass. Rebuilt after the late frame calls into the same storage,
/// so reading it allocates nothing. A renderer walks <see cref="Commands"/> from first to last; see
/// <see cref="UiDrawCommand"/> for what each kind asks.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] _commands;
    private int _count;
    private int _clipDepth;

    public UiDrawList() : this(256) { }

    /// <summary>A list that takes no storage until something is drawn into it (a canvas nobody draws).</summary>
    internal UiDrawList(int capacity) => _commands = capacity > 0 ? new UiDrawCommand[capacity] : Array.Empty<UiDrawCommand>();

    public int Count => _count;

    public ReadOnlySpan<UiDrawCommand> Commands => new(_commands, 0, _count);

    public ref readonly UiDrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _commands[index];
        }
    }

    /// <summary>Window size the list was laid out for, in pixels.</summary>
    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    /// <summary>Grows by one every time the list is rebuilt.</summary>
    public long Version { get; private set; }

    internal void Begin(int screenWidth, int screenHeight)
    {
        Array.Clear(_commands, 0, _count);
        _count = 0;
        _clipDepth = 0;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Version++;
    }

    /// <summary>Adds every command of <paramref name="other"/>, in its order.</summary>
    internal void Append(UiDrawList other)
    {
        var needed = _count + other._count;
        if (needed > _commands.Length) Array.Resize(ref _commands, Math.Max(needed, _commands.Length * 2));
        Array.Copy(other._commands, 0, _commands, _count, other._count);
        _count = needed;
    }

    internal ref UiDrawCommand Add(UiDrawKind kind)
    {
        if (_count == _commands.Length) Array.Resize(ref _commands, Math.Max(16, _commands.Length * 2));
        ref var command = ref _commands[_count++];
        command.Kind = kind;
        command.Uv = new UiRect(0f, 0f, 1f, 1f);
        return ref command;
    }

    internal void PushClip(UiRect rect)
    {
        ref var command = ref Add(UiDrawKind.ClipPush);
        command.Rect = rect;
        command.HasClip = true;
        _clipDepth++;
    }

    internal void PopClip(bool restore, UiRect enclosing)
    {
        if (_clipDepth == 0) throw new InvalidOperationException("Clip popped without a push");
        ref var command = ref Add(UiDrawKind.ClipPop);
        command.HasClip = restore;
        command.Rect = restore ? enclosing : default;
        _clipDepth--;
    }
    /// <summary>
    /// Whether a plain opaque rectangle outside any clip covers the whole window (a loading screen's backdrop), so
    /// nothing drawn under the interface can show and the host may skip drawing it.
    /// </summary>
    public bool CoversScreen()
    {
        var clips = 0;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var c = ref _commands[i];
            if (c.Kind == UiDrawKind.ClipPush) clips++;
            else if (c.Kind == UiDrawKind.ClipPop) clips--;
            else if (clips == 0 && c.Kind == UiDrawKind.Image && c.Color.A == 255 && c.CornerRadius <= 0f
                     && c.Sprite == null && c.Texture == null && c.Fill == FillMethod.None
                     && c.Rect.X <= 0f && c.Rect.Y <= 0f && c.Rect.XMax >= ScreenWidth && c.Rect.YMax >= ScreenHeight)
                return true;
        }
        return false;
    }
}
