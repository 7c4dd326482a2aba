using System.Numerics;
using Game.Level.Loading;
using Game.Level.Loading.Shapes;
using Platform;

namespace Game.Level.Utility;

/// <summary>
/// A toilet-paper shelf, one spot per 0.8 m of shelf: an open rack of side posts, boards and a low back rail, its
/// rolls standing on the boards, so they show from the camera whichever way the shelf is turned (a closed cabinet
/// seen from behind read as a plain brown box). The spots are in front (local -Z), where the player stands.
/// </summary>
public static class ShelfShape
{
    public const float SpotSpacing = 0.8f;

    private const float Height = 1.5f;
    private const float Depth = 0.45f;
    private const float Post = 0.06f;
    private const float Board = 0.04f;
    private const float Roll = 0.24f;

    /// <summary>Heights of the boards' undersides; the top one carries rolls low enough to show over the posts.</summary>
    private static readonly float[] Boards = { 0.1f, 0.55f, 1.0f };

    /// <summary>The wall the fixture stands against (local X from -half to +half at Z = 1), wide enough for its spots.</summary>
    public static float BackHalfWidth(int spots) => (spots * SpotSpacing + 0.2f) / 2f + 0.1f;

    public static ItemUtilityView[] Build(PlaceShape place, int spotCount)
    {
        var ctx = place.Ctx;
        var meshes = place.Meshes.Transform;
        var width = spotCount * SpotSpacing + 0.2f;
        var rack = LevelBuildContext.Node("Shelf", meshes, new Vector3(0f, 0f, 0.55f));
        foreach (var side in new[] { -1f, 1f })
            LevelBuildContext.Block(rack.Transform, side < 0f ? "LeftPost" : "RightPost", new Vector3(side * (width - Post) / 2f, 0f, 0f),
                new Vector3(Post, Height, Depth), LevelBuildContext.Wood, shadow: side < 0f);
        LevelBuildContext.Block(rack.Transform, "BackRail", new Vector3(0f, 0f, (Depth - Post) / 2f), new Vector3(width, 0.5f, Post), LevelBuildContext.Wood);
        for (var level = 0; level < Boards.Length; level++)
            LevelBuildContext.Block(rack.Transform, "Board" + level, new Vector3(0f, Boards[level], 0f), new Vector3(width - 2f * Post, Board, Depth), LevelBuildContext.Wood);
        ctx.Obstacle(rack, new Vector2(width, Depth));
        var spots = new ItemUtilityView[spotCount];
        for (var k = 0; k < spotCount; k++)
        {
            var x = (k - (spotCount - 1) / 2f) * SpotSpacing;
            for (var level = 0; level < Boards.Length; level++)
            for (var r = 0; r < 2; r++)
                LevelBuildContext.Shape(meshes, $"Roll{k}_{level}_{r}", ShapeKind.Cylinder,
                    new Vector3(x - 0.15f + r * 0.3f, Boards[level] + Board + Roll / 2f, 0.5f), new Vector3(Roll, Roll, Roll), LevelBuildContext.Linen);
            var item = ItemShapes.Spot(meshes, "Spot" + k, new Vector3(x, 0f, -0.15f));
            var aim = LevelBuildContext.Node("Aim", item.Transform, new Vector3(0f, 1f, 0.5f));
            spots[k] = ItemUtilityView.On(item, ItemType.UtilityToiletPaper, aim.Transform);
            place.Spot($"spot {k + 1}", item.Transform);
        }
        return spots;
    }
}
