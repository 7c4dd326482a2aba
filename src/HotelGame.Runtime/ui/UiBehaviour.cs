namespace Platform.UI;

/// <summary>
/// Base of the UI components: it makes sure the object has a <see cref="UI.RectTransform"/> and, while enabled,
/// makes itself known to it so the layout pass finds graphics and layout controllers without searching.
/// Subclasses that override <see cref="OnEnable"/> or <see cref="OnDisable"/> call the base.
/// </summary>
public abstract class UiBehaviour : Component
{
    private RectTransform? _rectTransform;

    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    /// <summary>Whether this component clips the drawing and pointer hits of its object's children to its rectangle.</summary>
    internal virtual bool ClipsChildren => false;

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable() => RectTransform.Attach(this);

    /// <summary>Stores a value that changes what the layout pass places or draws; the canvas hears of it only if it differs.</summary>
    protected void SetLayoutValue<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkChanged();
    }

    /// <summary>Tells the canvas this component is drawn on to lay it out again at the end of the frame.</summary>
    protected void MarkChanged() => UiSystem.MarkChanged(AttachedObject?.Transform);

    protected internal override void OnDisable() => RectTransform.Detach(this);
}
