using Platform;
using Platform.Navigation;

/// <summary>The cleaner's figure, with the sparkle it gives off for a moment when hired or upgraded.</summary>
public sealed class CleanerUnitView : UnitView
{
    /// <summary>How long the sparkle shows, in seconds.</summary>
    public const float ParticlesDuration = 1.5f;

    private GameObject _particles = null!;
    private float _particlesLeft;

    public void Init(Transform localTransform, Animator animator, NavMeshAgent navMeshAgent, GameObject particles)
    {
        InitBody(localTransform, animator, navMeshAgent);
        _particles = particles;
    }

    public bool IsPlayingParticles => _particles.ActiveSelf;

    public void PlayUnitParticles()
    {
        _particles.SetActive(true);
        _particlesLeft = ParticlesDuration;
    }

    protected override void Update()
    {
        base.Update();
        if (_particlesLeft <= 0f) return;
        _particlesLeft -= Time.DeltaTime;
        if (_particlesLeft <= 0f) _particles.SetActive(false);
    }
}
