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

    /// <summary>Whether <paramref name="canvas"/>, drawn at <paramref name="window"/> (window pixels, Y down), covers the figure as the camera shows it now.</summary>
    internal bool Covered(Canvas canvas, UiRect window, Vector2 screenSize)
    {
        if (!IsActiveAndEnabled || Camera.Main is not { } camera) return false;
        var foot = Transform.Position;
        var away = canvas.Transform.Position - foot;
        if (StandsUnder > 0f && away.X * away.X + away.Z * away.Z <= StandsUnder * StandsUnder) return false;
        var across = camera.Transform.Right * (Width * 0.5f);
        var up = new Vector3(0f, Height, 0f);
        if (!UiProjection.WorldToScreen(camera, foot - across, screenSize, out var a, out _)
            || !UiProjection.WorldToScreen(camera, foot + across + up, screenSize, out var b, out _)) return false;
        // Screen points are Y up; the window's rectangles Y down.
        var left = MathF.Min(a.X, b.X);
        var right = MathF.Max(a.X, b.X);
        var top = screenSize.Y - MathF.Max(a.Y, b.Y);
        var bottom = screenSize.Y - MathF.Min(a.Y, b.Y);
        return window.X < right && left < window.XMax && window.Y < bottom && top < window.YMax;
    }
}
