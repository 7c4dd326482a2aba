using Core;
using Platform;

/// <summary>The places of a waiting line, front first.</summary>
public sealed class RouteView : BehaviourComponent
{
    internal Color32 _rayColor = Color32.Black;
    internal float _sphereSize = 0.1f;
    private readonly List<Transform> _points = new();

    public IReadOnlyList<Transform> Points => _points;

    /// <summary>Makes <paramref name="line"/> a waiting line over <paramref name="places"/>, front first.</summary>
    public static RouteView On(GameObject line, IReadOnlyList<GameObject> places)
    {
        var route = line.AddComponent<RouteView>();
        foreach (var place in places) route._points.Add(place.Transform);
        return route;
    }
}
