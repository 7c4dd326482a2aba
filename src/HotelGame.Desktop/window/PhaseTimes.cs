using HotelGame.Desktop.Host;

namespace HotelGame.Desktop.Window;

/// <summary>Milliseconds of one phase of each frame (update or draw), kept in an array sized up front.</summary>
public sealed class PhaseTimes
{
    private readonly float[] _ms;
    private int _count;

    public PhaseTimes(int capacity) => _ms = new float[Math.Max(1, capacity)];

    public int Count => _count;

    public void Add(float ms)
    {
        if (_count < _ms.Length) _ms[_count++] = ms;
    }

    /// <summary>Summary of every frame from <paramref name="fromFrame"/> on (all of them when there are no more).</summary>
    public Summary Summarise(int fromFrame = 0) =>
        fromFrame < _count ? Summary.Of(_ms.AsSpan(fromFrame, _count - fromFrame)) : Summary.Of(_ms, _count);
}
