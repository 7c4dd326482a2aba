using Core;
using Platform;
using Platform.Navigation;

/// <summary>
/// The body of every walking character: the visual body, its animator (layer 1 is the carrying overlay) and the
/// agent that walks it. Every animation starts at a random offset, so characters in the same state do not move in step.
/// </summary>
public class UnitView : BehaviourComponent
{
    public const int CarryLayer = 1;

    private static readonly string[] AnimationNames = Enum.GetNames<AnimationType>();

    private Transform _localTransform = null!;
    private Animator _animator = null!;
    private NavMeshAgent _navMeshAgent = null!;

    /// <summary>Index of the character template (pool) this object came from.</summary>
    public int Index;

    private AnimationType _currentType;

    /// <summary>Gives the character its visual body, its animator and the agent that walks it.</summary>
    public void InitBody(Transform localTransform, Animator animator, NavMeshAgent navMeshAgent)
    {
        _localTransform = localTransform;
        _animator = animator;
        _navMeshAgent = navMeshAgent;
    }

    public Transform LocalTransform => _localTransform;

    public NavMeshAgent NavigationAgent => _navMeshAgent;

    public Animator Animator => _animator;

    /// <summary>The kind played last.</summary>
    public AnimationType CurrentType => _currentType;

    /// <summary>Plays <paramref name="type"/> on layer 0, <paramref name="timeValue"/> seconds in, posed this frame.</summary>
    public void PlayAnimation(AnimationType type, float timeValue)
    {
        _currentType = type;
        _animator.PlayInFixedTime(AnimationNames[(int)type], 0, timeValue);
        _animator.Update(0f);
    }

    /// <summary>Uniform in [0, 1], from the game's random source.</summary>
    public float GetRandomTime() => GameRandom.Value;

    public void Walk() => PlayAnimation(AnimationType.Walk, GetRandomTime());

    public void PlayWalkAnimation() => Walk();

    public void Walk(int inventories)
    {
        SetCarrying(inventories);
        Walk();
    }

    public void Idle() => PlayAnimation(AnimationType.Idle, GetRandomTime());

    public void PlayIdleAnimation() => Idle();

    /// <summary>Standing with <paramref name="inventories"/> rolls: the carrying layer and the dustbin marker follow it.</summary>
    public void Idle(int inventories)
    {
        SetCarrying(inventories);
        var bin = BinManagement.Instance;
        if (bin != null && bin.dustBinTrig != null) bin.dustBinTrig.SetActive(inventories > 0);
        Idle();
    }

    public void Sleep() => PlayAnimation(AnimationType.Sleep, GetRandomTime());

    public void Clean() => PlayAnimation(AnimationType.Idle, GetRandomTime());

    public void Toilet() => PlayAnimation(AnimationType.Sit, GetRandomTime());

    public void Reception() => PlayAnimation(AnimationType.Reception, GetRandomTime());

    public void Throw() => PlayAnimation(AnimationType.Idle, GetRandomTime());

    public void Hide() => GameObject.SetActive(false);

    public void Unhide() => GameObject.SetActive(true);

    private void SetCarrying(int inventories) => _animator.SetLayerWeight(CarryLayer, inventories > 0 ? 1f : 0f);
}
