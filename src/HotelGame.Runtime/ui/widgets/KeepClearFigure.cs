using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A figure in the world (the player's) that world canvases keep clear of, as they do of the pieces marked
/// <see cref="KeepClear"/>: a badge or bar over the hotel that would cover it fades. The figure is a box standing on
/// its object's position, <see cref="Width"/> across and <see cref="Height"/> tall, seen through the main camera.
/// </summary>
public sealed class KeepClearFigure : Component
{
    public float Width { get; set; } = 0.7f;

    public float Height { get; set; } = 1.7f;

    /// <summary>
    /// How far (across the floor) a canvas may hang from the figure and still be the one it stands under, which it
    /// does not fade: the badge over the spot the player pays at stays readable.
    /// </summary>
    public float StandsUnder { get; set; }

    protected internal override void OnEnable() => GameObject.Runtime.Ui.AddKeepClear(this);

    protected internal override void OnDisable() => GameObject.Runtime.Ui.RemoveKeepClear(this);

    private bool _seen;
    private Vector3 _foot;
    private float _left, _top, _right, _bottom;

    /// <summary>
    /// Takes where the figure is seen now, once a frame before the canvases are placed: every canvas is then
    /// checked against the same box without projecting the figure again.
    /// </summary>
    internal void TakeView(Camera? main, in UiView mainView, Vector2 screenSize)
    {
        _seen = false;
        if (!IsActiveAndEnabled || main is not { } camera) return;
        _foot = Transform.Position;
        var across = camera.Transform.Right * (Width * 0.5f);
        var up = new Vector3(0f, Height, 0f);
        var view = camera.IsActiveAndEnabled ? mainView : new UiView(camera, screenSize);
        if (!view.WorldToScreen(_foot - across, out var a, out _) || !view.WorldToScreen(_foot + across + up, out var b, out _)) return;
        // Screen points are Y up; the window's rectangles Y down.
        _left = MathF.Min(a.X, b.X);
        _right = MathF.Max(a.X, b.X);
        _top = screenSize.Y - MathF.Max(a.Y, b.Y);
        _bottom = screenSize.Y - MathF.Min(a.Y, b.Y);
        _seen = true;
    }

    /// <summary>Whether <paramref name="canvas"/>, drawn at <paramref name="window"/> (window pixels, Y down), covers the figure as last taken.</summary>
    internal bool Covered(Canvas canvas, UiRect window)
    {
        if (!_seen) return false;
        var away = canvas.WorldPosition - _foot;
        if (StandsUnder > 0f && away.X * away.X + away.Z * away.Z <= StandsUnder * StandsUnder) return false;
        return window.X < _right && _left < window.XMax && window.Y < _bottom && _top < window.YMax;
    }
}
