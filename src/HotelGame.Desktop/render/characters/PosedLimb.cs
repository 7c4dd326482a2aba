using System.Numerics;
using Platform;

namespace HotelGame.Desktop.Render.Characters;

/// <summary>One shape of a posed figure: its kind, full size, world placement (without the size) and colour.</summary>
public struct PosedLimb
{
    public ShapeKind Kind;
    public Vector3 Size;
    public Matrix4x4 World;
    public Color32 Color;
}
