using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A coloured rectangle, or a named sprite or a <see cref="UiTexture"/> tinted by <see cref="Graphic.Color"/>, that
/// can be shown in part (<see cref="Fill"/>, <see cref="FillAmount"/>) for progress bars and timers.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private string? _sprite;
    private UiTexture? _texture;
    private FillMethod _fill;
    private FillOrigin _fillOrigin;
    private bool _fillClockwise = true;
    private float _cornerRadius;
    private Color32 _shadowColor = Color32.Clear;
    private Vector2 _shadowOffset = new(0f, -4f);

    /// <summary>Name of a sprite the renderer knows (an icon); null for a plain colour.</summary>
    public string? Sprite { get => _sprite; set => SetLayoutValue(ref _sprite, value); }

    /// <summary>A texture painted by the game; drawn instead of <see cref="Sprite"/> when set.</summary>
    public UiTexture? Texture { get => _texture; set => SetLayoutValue(ref _texture, value); }

    public FillMethod Fill { get => _fill; set => SetLayoutValue(ref _fill, value); }

    public FillOrigin FillOrigin { get => _fillOrigin; set => SetLayoutValue(ref _fillOrigin, value); }

    /// <summary>Radial fills sweep clockwise on screen when true.</summary>
    public bool FillClockwise { get => _fillClockwise; set => SetLayoutValue(ref _fillClockwise, value); }

    /// <summary>The filled fraction, clamped to 0..1; only used when <see cref="Fill"/> is not <see cref="FillMethod.None"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => SetLayoutValue(ref _fillAmount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Rounded corners, in canvas units.</summary>
    public float CornerRadius { get => _cornerRadius; set => SetLayoutValue(ref _cornerRadius, value); }

    /// <summary>A soft drop shadow under the image; transparent (the default) for none.</summary>
    public Color32 ShadowColor { get => _shadowColor; set => SetLayoutValue(ref _shadowColor, value); }

    /// <summary>Where the shadow falls, in canvas units (Y up, so a negative Y drops it below).</summary>
    public Vector2 ShadowOffset { get => _shadowOffset; set => SetLayoutValue(ref _shadowOffset, value); }

    internal override void Emit(UiDrawList list, in UiEmitFrame frame)
    {
        var colour = FinalColor(frame.Alpha);
        if (colour.A == 0 || (Fill != FillMethod.None && _fillAmount <= 0f)) return;
        var rect = frame.Rect;
        var radius = CornerRadius * MathF.Min(frame.Scale.X, frame.Scale.Y);
        if (ShadowColor.A > 0)
        {
            ref var shadow = ref list.Add(UiDrawKind.Image);
            shadow.Rect = rect with { X = rect.X + ShadowOffset.X * frame.Scale.X, Y = rect.Y - ShadowOffset.Y * frame.Scale.Y };
            shadow.Color = Multiply(ShadowColor, Color32.White, frame.Alpha);
            shadow.CornerRadius = radius;
        }
        ref var command = ref list.Add(UiDrawKind.Image);
        command.Color = colour;
        command.CornerRadius = radius;
        command.Sprite = Texture == null ? Sprite : null;
        command.Texture = Texture;
        Crop(ref command, rect);
    }

    private void Crop(ref UiDrawCommand command, UiRect rect)
    {
        var a = _fillAmount;
        var uv = new UiRect(0f, 0f, 1f, 1f);
        switch (Fill)
        {
            case FillMethod.Horizontal when a < 1f:
                if (FillOrigin == FillOrigin.Right)
                {
                    rect = rect with { X = rect.X + rect.Width * (1f - a) };
                    uv = uv with { X = 1f - a };
                }
                rect = rect with { Width = rect.Width * a };
                uv = uv with { Width = a };
                break;
            case FillMethod.Vertical when a < 1f:
                // The window's Y runs down: a fill from the bottom keeps the lower part of the rectangle.
                if (FillOrigin != FillOrigin.Top)
                {
                    rect = rect with { Y = rect.Y + rect.Height * (1f - a) };
                    uv = uv with { Y = 1f - a };
                }
                rect = rect with { Height = rect.Height * a };
                uv = uv with { Height = a };
                break;
            case FillMethod.Radial360 when a < 1f:
                command.Fill = FillMethod.Radial360;
                command.FillAmount = a;
                command.FillOrigin = FillOrigin;
                command.FillClockwise = FillClockwise;
                break;
        }
        command.Rect = rect;
        command.Uv = uv;
    }
}
