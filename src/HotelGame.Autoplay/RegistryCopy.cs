using Platform;

namespace Game.AutoPlay;

/// <summary>
/// A copy of the hotel's registered spots as they stood when last compared, with each spot's object. Comparing
/// the registry with it costs one reference per spot; a frame in which it changed nothing (most frames) may then
/// reuse whatever was worked out from the spots, and still sees every change on the frame it happens.
/// </summary>
public sealed class RegistryCopy
{
    private ItemController[] _spots = new ItemController[64];
    private GameObject[] _objects = new GameObject[64];

    public int Count { get; private set; }

    /// <summary>Counts the changes seen, so a reader can tell whether what it worked out is still of this registry.</summary>
    public int Changes { get; private set; }

    public ItemController this[int index] => _spots[index];

    /// <summary>The object the spot at <paramref name="index"/> stands on; a spot keeps its object for life.</summary>
    public GameObject ObjectAt(int index) => _objects[index];

    /// <summary>Brings the copy up to <paramref name="items"/>; true when it had changed.</summary>
    public bool Compare(IReadOnlyList<ItemController> items)
    {
        var count = items.Count;
        if (count == Count)
        {
            var same = true;
            for (var i = 0; i < count && same; i++) same = items[i] == _spots[i];
            if (same) return false;
        }
        if (count > _spots.Length)
        {
            Array.Resize(ref _spots, count * 2);
            Array.Resize(ref _objects, count * 2);
        }
        for (var i = 0; i < count; i++)
        {
            _spots[i] = items[i];
            _objects[i] = items[i].Transform.GameObject;
        }
        Array.Clear(_spots, count, Count > count ? Count - count : 0);
        Array.Clear(_objects, count, Count > count ? Count - count : 0);
        Count = count;
        Changes++;
        return true;
    }
}
