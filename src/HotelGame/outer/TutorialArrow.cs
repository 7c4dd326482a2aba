using System.Numerics;
using Core;
using Platform;

/// <summary>A guide arrow floating over a place; it bobs gently so it catches the eye.</summary>
public sealed class TutorialArrow : BehaviourComponent
{
    private const float Amplitude = 0.15f;
    private const float Rate = 4f;

    private Vector3 _home;

    protected override void Awake() => _home = Transform.LocalPosition;

    protected override void Update() =>
        Transform.LocalPosition = _home + new Vector3(0f, Amplitude * MathF.Sin(Time.GameTime * Rate), 0f);
}
