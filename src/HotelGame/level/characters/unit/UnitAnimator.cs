using Platform;

/// <summary>The animator every character carries: one state per <see cref="AnimationType"/>, named after it.</summary>
public static class UnitAnimator
{
    /// <summary>Seconds of one walk cycle, one idle breath, and so on; the renderer loops each.</summary>
    public const float StateLength = 1f;

    public static Animator Add(GameObject character)
    {
        var animator = character.AddComponent<Animator>();
        foreach (var name in Enum.GetNames<AnimationType>()) animator.AddState(name, StateLength);
        return animator;
    }
}
