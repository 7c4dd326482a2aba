namespace Platform.UI;

/// <summary>
/// A UI component that draws something in its rectangle. With <see cref="RaycastTarget"/> it also catches the
/// pointer: the topmost such graphic under a pointer takes the event, even when nothing on it handles events.
/// </summary>
public abstract class Graphic : UiBehaviour
{
    private Color32 _tint = Color32.White;
    private Color32 _color = Color32.White;
    private bool _raycastTarget = true;

    public Color32 Color { get => _color; set => SetLayoutValue(ref _color, value); }

    public bool RaycastTarget { get => _raycastTarget; set => SetLayoutValue(ref _raycastTarget, value); }

    /// <summary>A colour multiplied into <see cref="Color"/> by the control that owns this graphic (pressed, disabled).</summary>
    public Color32 Tint { get => _tint; set => SetLayoutValue(ref _tint, value); }

    /// <summary>Adds this graphic's primitives to the list for this frame.</summary>
    internal abstract void Emit(UiDrawList list, in UiEmitFrame frame);

    internal static Color32 Multiply(Color32 a, Color32 b, float alpha = 1f) => new(
        (byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255),
        (byte)(a.A * b.A / 255 * Math.Clamp(alpha, 0f, 1f)));

    internal Color32 FinalColor(float alpha) => Multiply(_color, _tint, alpha);
}
