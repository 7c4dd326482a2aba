using System.Numerics;

namespace Game.Modules.UISprites;

/// <summary>The sprites of one award still to start: how many, when the next one is due, and where they start.</summary>
internal struct Burst
{
    public Burst(int left, double next, Vector3 start)
    {
        Left = left;
        Next = next;
        Start = start;
    }

    public int Left;
    public double Next;
    public Vector3 Start;
}
