using System.Numerics;
using Platform;
using Platform.Navigation;

namespace Game.Level.Unit.UnitState;

/// <summary>
/// Walking to <see cref="_endPosition"/> with the navigation agent. Arrival is judged on the floor (height ignored),
/// so a spot a little above or below the surface still counts; where the agent stopped at the walkable point
/// nearest to a spot off the surface, that counts too. A walker that has not arrived in a generous time for the
/// distance gives up, so nothing it claimed stays claimed for ever.
/// </summary>
public class UnitWalkState : UnitState
{
    public const float ArriveDistance = 0.05f;

    /// <summary>How far from its spot a walker whose path ended at the surface's edge may stand and still count as arrived.</summary>
    public const float SurfaceTolerance = 0.5f;

    /// <summary>The time allowed is this many times the straight walk, plus <see cref="GiveUpExtraSeconds"/>.</summary>
    public const float GiveUpSlack = 3f;

    public const float GiveUpExtraSeconds = 10f;

    public Vector3 _endPosition;

    private Action? _onTick;
    private float _elapsed;
    private float _giveUpAfter;
    private float _startDelay;

    public UnitWalkState(Vector3 position) => _endPosition = position;

    /// <summary>Stands for <paramref name="startDelay"/> seconds first, so guests sent off together walk in single file.</summary>
    public UnitWalkState(Vector3 position, float startDelay) : this(position) => _startDelay = startDelay;

    /// <summary>Seconds walked so far.</summary>
    public float Elapsed => _elapsed;

    public float GiveUpAfter => _giveUpAfter;

    public override void Initialize()
    {
        if (_startDelay > 0f)
        {
            _unit.View.NavigationAgent.Enabled = false;
            _unit.View.PlayAnimation(AnimationType.Idle, _unit.View.GetRandomTime());
        }
        else
        {
            StartWalking();
        }
        _onTick ??= OnTick;
        _timer.TICK += _onTick;
    }

    private void StartWalking()
    {
        var view = _unit.View;
        view.PlayAnimation(AnimationType.Walk, view.GetRandomTime());
        var agent = view.NavigationAgent;
        agent.Enabled = true;
        agent.SetDestination(_endPosition);
        _elapsed = 0f;
        _giveUpAfter = GiveUpExtraSeconds + GiveUpSlack * FlatDistance(view.Transform.Position, _endPosition) / MathF.Max(agent.Speed, 0.1f);
    }

    public override void Dispose()
    {
        if (_onTick != null) _timer.TICK -= _onTick;
    }

    private void OnTick()
    {
        if (_startDelay > 0f)
        {
            _startDelay -= Time.DeltaTime;
            if (_startDelay <= 0f) StartWalking();
            return;
        }
        if (HasArrived())
        {
            OnReachDistance();
            return;
        }
        // A walker held still on purpose (the tutorial's first guest) is not stuck.
        if (_unit.View.NavigationAgent.Speed > 0f) _elapsed += Time.DeltaTime;
        if (_elapsed >= _giveUpAfter) OnGiveUp();
    }

    public bool HasArrived()
    {
        var distance = FlatDistance(_unit.View.Transform.Position, _endPosition);
        if (distance <= ArriveDistance) return true;
        var agent = _unit.View.NavigationAgent;
        return agent.Enabled && !agent.HasPath && agent.PathStatus == NavPathStatus.Complete && distance <= SurfaceTolerance;
    }

    public virtual void OnReachDistance() => _unit.SwitchToState(new UnitIdleState());

    /// <summary>The spot cannot be reached: a plain walker stands where it is.</summary>
    public virtual void OnGiveUp()
    {
        LogGiveUp();
        _unit.SwitchToState(new UnitIdleState());
    }

    protected void LogGiveUp() =>
        Log.Warning(_unit.View.GameObject.Name + " could not reach " + _endPosition + " in " + (int)_giveUpAfter + " s and gave up");

    public static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
