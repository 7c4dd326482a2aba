namespace Game.AutoPlay;

/// <summary>Spots the bot could not reach or work on, left alone for a while before it tries them again.</summary>
public sealed class GiveUpList
{
    private const int Size = 16;

    private readonly ItemController?[] _spots = new ItemController?[Size];
    private readonly double[] _until = new double[Size];
    private int _next;
    private double _latest = double.MinValue;

    public void Add(ItemController spot, double until)
    {
        _spots[_next] = spot;
        _until[_next] = until;
        _next = (_next + 1) % Size;
        _latest = Math.Max(_latest, until);
    }

    public bool Contains(ItemController spot, double now)
    {
        // Asked for every spot the bot weighs, while mostly nothing is given up.
        if (_latest <= now) return false;
        for (var i = 0; i < Size; i++)
            if (_spots[i] == spot && _until[i] > now) return true;
        return false;
    }

    public void Clear()
    {
        Array.Clear(_spots);
        _latest = double.MinValue;
    }
}
