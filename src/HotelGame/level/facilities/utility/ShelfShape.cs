using System.Numerics;
using Game.Level.Loading;
using Game.Level.Loading.Shapes;
using Platform;

namespace Game.Level.Utility;

/// <summary>
/// A toilet-paper shelf, one spot per 0.8 m of shelf, against a short back panel; the spots are in front
/// (local -Z), where the player stands to take a roll.
/// </summary>
public static class ShelfShape
{
    public const float SpotSpacing = 0.8f;

    /// <summary>The wall the fixture stands against (local X from -half to +half at Z = 1), wide enough for its spots.</summary>
    public static float BackHalfWidth(int spots) => (spots * SpotSpacing + 0.2f) / 2f + 0.1f;

    public static ItemUtilityView[] Build(PlaceShape place, int spotCount)
    {
        var ctx = place.Ctx;
        var meshes = place.Meshes.Transform;
        var width = spotCount * SpotSpacing + 0.2f;
        var shelf = LevelBuildContext.Block(meshes, "Shelf", new Vector3(0f, 0f, 0.55f), new Vector3(width, 1.5f, 0.45f), LevelBuildContext.Wood, shadow: true);
        ctx.Obstacle(shelf.GameObject, new Vector2(width, 0.45f));
        var spots = new ItemUtilityView[spotCount];
        for (var k = 0; k < spotCount; k++)
        {
            var x = (k - (spotCount - 1) / 2f) * SpotSpacing;
            for (var level = 0; level < 3; level++)
            for (var r = 0; r < 2; r++)
                LevelBuildContext.Shape(meshes, $"Roll{k}_{level}_{r}", ShapeKind.Cylinder,
                    new Vector3(x - 0.15f + r * 0.3f, 0.35f + level * 0.45f, 0.32f), new Vector3(0.22f, 0.22f, 0.22f), LevelBuildContext.Linen);
            var item = ItemShapes.Spot(meshes, "Spot" + k, new Vector3(x, 0f, -0.15f));
            var aim = LevelBuildContext.Node("Aim", item.Transform, new Vector3(0f, 1f, 0.5f));
            spots[k] = ItemUtilityView.On(item, ItemType.UtilityToiletPaper, aim.Transform);
            place.Spot($"spot {k + 1}", item.Transform);
        }
        return spots;
    }
}
