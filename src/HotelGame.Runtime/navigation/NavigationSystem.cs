namespace Platform.Navigation;

/// <summary>
/// The runtime's navigation: the current walkable surface and the enabled agents, which it steps once per frame
/// after the frame calls, so a move the game made in its frame call is kept on the surface before anything draws.
/// </summary>
public sealed class NavigationSystem : IFrameSystem
{
    private readonly List<NavMeshSurface> _surfaces = new();
    private readonly List<NavMeshAgent?> _agents = new();
    private int _live;

    /// <summary>The surface agents walk on: the most recently enabled one still enabled.</summary>
    public NavMeshSurface? Surface => _surfaces.Count == 0 ? null : _surfaces[^1];

    public int AgentCount => _live;

    internal void AddSurface(NavMeshSurface surface)
    {
        _surfaces.Remove(surface);
        _surfaces.Add(surface);
    }

    internal void RemoveSurface(NavMeshSurface surface) => _surfaces.Remove(surface);

    internal void AddAgent(NavMeshAgent agent)
    {
        agent.SystemIndex = _agents.Count;
        _agents.Add(agent);
        _live++;
    }

    internal void RemoveAgent(NavMeshAgent agent)
    {
        var i = agent.SystemIndex;
        if (i < 0 || i >= _agents.Count || _agents[i] != agent) return;
        _agents[i] = null;
        agent.SystemIndex = -1;
        _live--;
    }

    public void Step(FrameClock clock)
    {
        var surface = Surface;
        var count = _agents.Count;
        for (var i = 0; i < count && i < _agents.Count; i++)
        {
            var agent = _agents[i];
            if (agent != null && surface != null) agent.Step(surface, clock.DeltaTime);
        }
        if (_live != _agents.Count) Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _agents.Count; read++)
        {
            var agent = _agents[read];
            if (agent == null) continue;
            agent.SystemIndex = write;
            _agents[write++] = agent;
        }
        _agents.RemoveRange(write, _agents.Count - write);
    }
}
