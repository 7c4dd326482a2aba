using Raylib_cs;

namespace HotelGame.Desktop.Input;

/// <summary>
/// The keys that went down since the previous frame, from the window's queue of presses: a key tapped and let go
/// between two frames is down at neither, yet it was pressed and counts.
/// </summary>
public sealed class KeyPresses
{
    private const int Capacity = 512;

    private readonly bool[] _pressed = new bool[Capacity];
    private readonly int[] _list = new int[Capacity];
    private int _count;

    public void Clear()
    {
        for (var i = 0; i < _count; i++) _pressed[_list[i]] = false;
        _count = 0;
    }

    public void Add(int key)
    {
        if ((uint)key >= Capacity || _pressed[key]) return;
        _pressed[key] = true;
        _list[_count++] = key;
    }

    public bool WasPressed(KeyboardKey key) => (uint)key < Capacity && _pressed[(int)key];

    /// <summary>Replaces the presses with those the window queued since the last poll.</summary>
    public void ReadQueue()
    {
        Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) Add(key);
    }
}
