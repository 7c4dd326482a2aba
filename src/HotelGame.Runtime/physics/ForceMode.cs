namespace Platform;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the next fixed step (mass counts).</summary>
    Force,
    /// <summary>Metres per second squared over the next fixed step (mass ignored).</summary>
    Acceleration,
    /// <summary>A kick in newton-seconds (mass counts).</summary>
    Impulse,
    /// <summary>A change of velocity in metres per second (mass ignored).</summary>
    VelocityChange,
}
