using System.Numerics;
using Platform;

namespace HotelGame.Desktop.Render;

/// <summary>A static shape as the batcher merges it: placement without the size, in world space.</summary>
/// <param name="CutAway">Drawn with the cut-away that keeps the player in sight (<see cref="ShapeRenderer.CutAway"/>).</param>
public readonly record struct StaticShape(ShapeKind Kind, Vector3 Size, Matrix4x4 World, Color32 Color, int Texture, bool CutAway);
