using Core;
using Platform;

/// <summary>The places of a waiting line, front first.</summary>
public sealed class RouteView : BehaviourComponent
{
    internal Color32 _rayColor = Color32.Black;
    internal float _sphereSize = 0.1f;
    internal List<Transform> _points = new();

    public IReadOnlyList<Transform> Points => _points;
}
