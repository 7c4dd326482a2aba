using Platform;

/// <summary>The cleaner's figure, with the sparkle it gives off when hired or upgraded.</summary>
public sealed class CleanerUnitView : UnitView
{
    internal GameObject _particles = null!;

    public void PlayUnitParticles() => _particles.SetActive(true);
}
