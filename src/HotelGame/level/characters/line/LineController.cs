using Game;
using Game.Level.Unit.UnitState;
using Platform;

/// <summary>
/// A waiting line of fixed places, front first; each place holds at most one guest, entered when the guest is sent
/// there, before it arrives. The reception and every toilet keep one.
/// </summary>
public sealed class LineController
{
    private readonly OrderedDictionary<Transform, UnitController?> _placeUnitMap = new();

    public LineController(RouteView line)
    {
        ArgumentNullException.ThrowIfNull(line);
        for (var i = 0; i < line.Points.Count; i++) _placeUnitMap.TryAdd(line.Points[i], null);
    }

    public IReadOnlyDictionary<Transform, UnitController?> PlaceUnitMap => _placeUnitMap;

    public int Count => _placeUnitMap.Count;

    public Transform PlaceAt(int index) => _placeUnitMap.GetAt(index).Key;

    public UnitController? UnitAt(int index) => _placeUnitMap.GetAt(index).Value;

    /// <summary>The first place, front first, without a guest; null when every place is taken.</summary>
    public Transform? GetAvailablePlace()
    {
        for (var i = 0; i < _placeUnitMap.Count; i++)
        {
            var (place, unit) = _placeUnitMap.GetAt(i);
            if (unit == null) return place;
        }
        return null;
    }

    /// <summary>The guest at the front place; null when it is empty or the line has no places at all.</summary>
    public UnitController? GetFirstCustomer() => _placeUnitMap.Count == 0 ? null : _placeUnitMap.GetAt(0).Value;

    public void SetUnit(Transform place, UnitController? unit)
    {
        if (!_placeUnitMap.ContainsKey(place))
        {
            Log.Error("Error. Place " + place.GameObject.Name + " is not part of this line");
            return;
        }
        _placeUnitMap[place] = unit;
    }

    /// <summary>Everyone moves up one place (the front guest has been sent on); each guest that moved walks to its new place.</summary>
    public void RearrangeCustomersLine()
    {
        var count = _placeUnitMap.Count;
        for (var k = 0; k < count; k++)
        {
            var next = k + 1 < count ? _placeUnitMap.GetAt(k + 1).Value : null;
            var place = _placeUnitMap.GetAt(k).Key;
            _placeUnitMap.SetAt(k, next);
            next?.SwitchToState(new UnitWalkState(place.Position));
        }
    }

    /// <summary>Frees the place of a guest that left the line some other way.</summary>
    public void Remove(UnitController unit)
    {
        for (var i = 0; i < _placeUnitMap.Count; i++)
            if (_placeUnitMap.GetAt(i).Value == unit) _placeUnitMap.SetAt(i, null);
    }
}
