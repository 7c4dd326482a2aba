using System.Numerics;
using Platform;

/// <summary>
/// What a spot draws on the floor: its pad, shown while the spot can be used, and the other marks laid at the spot
/// (a badge's ring, a fill bar's ring) shown by their owners. All of them take the spot's own size, from
/// <see cref="SpotArea"/>, once the spot's controller knows its radius.
/// </summary>
public sealed class SpotMarks : Component
{
    private readonly List<(ShapeRenderer Shape, float Edge)> _marks = new();
    private GameObject? _pad;
    private bool _offered;
    private bool _placeStands = true;

    /// <summary>The pad, or null for a spot whose badge ring marks it.</summary>
    public GameObject? Pad => _pad;

    /// <summary>The floor marks of the spot, each with the share of its half-width at which it is seen to end.</summary>
    public IReadOnlyList<(ShapeRenderer Shape, float Edge)> Marks => _marks;

    public static SpotMarks On(GameObject spot) => spot.GetComponent<SpotMarks>() ?? spot.AddComponent<SpotMarks>();

    /// <summary>Makes <paramref name="pad"/> the spot's pad, hidden until the spot is offered.</summary>
    public void SetPad(ShapeRenderer pad, float edge)
    {
        _pad = pad.GameObject;
        _pad.SetActive(false);
        Add(pad, edge);
    }

    public void Add(ShapeRenderer mark, float edge) => _marks.Add((mark, edge));

    /// <summary>Sizes every mark so that it ends where a spot of <paramref name="radius"/> stops acting.</summary>
    public void Fit(float radius)
    {
        foreach (var (shape, edge) in _marks)
        {
            var width = SpotArea.MarkWidth(radius, edge);
            shape.Size = new Vector3(width, shape.Size.Y, width);
        }
    }

    /// <summary>Shows the pad while the spot is offered, unless its place is not built (<see cref="PlaceStands"/>).</summary>
    public void ShowPad(bool shown)
    {
        _offered = shown;
        ApplyPad();
    }

    /// <summary>Whether the place the spot serves stands: the spot of a place not bought yet shows no pad, offered or not.</summary>
    public void PlaceStands(bool stands)
    {
        _placeStands = stands;
        ApplyPad();
    }

    private void ApplyPad()
    {
        // A hotel being torn down retires its spots after its scene objects are gone.
        if (_pad != null && !_pad.IsDestroyed) _pad.SetActive(_offered && _placeStands);
    }
}
