using Platform;
using Platform.Navigation;

/// <summary>The cleaner's figure, with the sparkle it gives off when hired or upgraded.</summary>
public sealed class CleanerUnitView : UnitView
{
    private GameObject _particles = null!;

    public void Init(Transform localTransform, Animator animator, NavMeshAgent navMeshAgent, GameObject particles)
    {
        InitBody(localTransform, animator, navMeshAgent);
        _particles = particles;
    }

    public void PlayUnitParticles() => _particles.SetActive(true);
}
