using Platform;

namespace HotelGame.Desktop.Showroom;

/// <summary>Turns its object about the vertical axis and lets it bob, to show moving shapes and their shadows.</summary>
public sealed class Spin : Component
{
    private float _baseHeight = float.NaN;

    public float DegreesPerSecond { get; set; } = 90f;

    public float Bob { get; set; } = 0.15f;

    protected override void Update()
    {
        if (float.IsNaN(_baseHeight)) _baseHeight = Transform.LocalPosition.Y;
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Y = angles.Y + DegreesPerSecond * Time.DeltaTime };
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = _baseHeight + Bob * MathF.Sin(Time.GameTime * 2f) };
    }
}
