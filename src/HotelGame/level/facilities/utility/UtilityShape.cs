/*
 * Lays out a whole utility from its entry. The back wall and the outline come first, sized from
 * the number of spots, and are kept on the place; then the kind picks the bin or the shelf. Each
 * branch adds its meshes, registers an obstacle for the solid part, and makes spots that are both
 * recorded on the place and returned as item views.
 */
using System.Numerics;
using Game.Level.Loading;
using Game.Level.Loading.Shapes;
using Platform;

namespace Game.Level.Utility;

/// <summary>
/// A toilet-paper shelf (one spot per 0.8 m of shelf) or a dustbin, against a short back panel; the spots are in
/// front (local -Z), where the player stands to take or throw away a roll.
/// </summary>
public static class UtilityShape
{
    public const float SpotSpacing = 0.8f;

    public static List<ItemUtilityView> Build(PlaceShape place, UtilityEntry utility)
    {
        var ctx = place.Ctx;
        // One spot gives a width of 1 and hw 0.6; three give 2.6 and 1.4. The wall thus reaches
        // 0.1 past the shelf at each end.
        var width = utility.Spots * SpotSpacing + 0.2f;
        var hw = width / 2f + 0.1f;

        place.Outside((new Vector2(-hw, 1f), new Vector2(hw, 1f)));
        // Three sides only: the front, toward the spots, is left open.
        place.Outline(("Back", new Vector2(-hw, 1f), new Vector2(hw, 1f)), ("Left", new Vector2(-hw, 0.2f), new Vector2(-hw, 1f)),
            ("Right", new Vector2(hw, 0.2f), new Vector2(hw, 1f)));

        var meshes = place.Meshes.Transform;
        var spots = new List<ItemUtilityView>();
        if (utility.Kind == UtilityKind.Dustbin)
        {
            var bin = LevelBuildContext.Shape(meshes, "Bin", ShapeKind.Cylinder, new Vector3(0f, 0.35f, 0.5f),
                new Vector3(0.55f, 0.7f, 0.55f), Color32.FromHex("#6B8F71"), shadow: true);
            ctx.Obstacle(bin.GameObject, new Vector2(0.55f, 0.55f));
            LevelBuildContext.Shape(meshes, "Lid", ShapeKind.Cylinder, new Vector3(0f, 0.72f, 0.5f),
                new Vector3(0.6f, 0.04f, 0.6f), ItemShapes.Dark(Color32.FromHex("#6B8F71")));
            var item = ItemShapes.Spot(meshes, "Spot0", new Vector3(0f, 0f, -0.2f));
            // Positions are relative to the spot, so the aim lies at Z -0.2 + 0.7 = 0.5, over the
            // middle of the bin.
            var aim = LevelBuildContext.Node("Aim", item.Transform, new Vector3(0f, 0.75f, 0.7f));
            spots.Add(ItemUtilityView.On(item, ItemType.Dustbin, aim.Transform));
            place.Spot("spot 1", item.Transform);
            var binMarker = LevelBuildContext.Node("BinMarker", item.Transform, Vector3.Zero);
            LevelBuildContext.Shape(binMarker.Transform, "Mat", ShapeKind.Plane, new Vector3(0f, 0.012f, 0f),
                new Vector3(0.9f, 0f, 0.9f), Color32.FromHex("#6B8F71").WithAlpha(150));
            binMarker.SetActive(false);
            place.Root.AddComponent<BinManagement>().dustBinTrig = binMarker;
        }
        else
        {
            var shelf = LevelBuildContext.Block(meshes, "Shelf", new Vector3(0f, 0f, 0.55f), new Vector3(width, 1.5f, 0.45f), LevelBuildContext.Wood, shadow: true);
            // The obstacle repeats the block's width and depth; change one and the other must
            // follow.
            ctx.Obstacle(shelf.GameObject, new Vector2(width, 0.45f));
            for (var k = 0; k < utility.Spots; k++)
            {
                // Centres the row on X = 0: three spots stand at -0.8, 0 and 0.8, two at -0.4 and
                // 0.4, one at 0.
                var x = (k - (utility.Spots - 1) / 2f) * SpotSpacing;
                // Six rolls per spot: two side by side, 0.15 either way from x, at heights 0.35,
                // 0.8 and 1.25.
                for (var level = 0; level < 3; level++)
                for (var r = 0; r < 2; r++)
                    LevelBuildContext.Shape(meshes, $"Roll{k}_{level}_{r}", ShapeKind.Cylinder,
                        new Vector3(x - 0.15f + r * 0.3f, 0.35f + level * 0.45f, 0.32f), new Vector3(0.22f, 0.22f, 0.22f), LevelBuildContext.Linen);
                var item = ItemShapes.Spot(meshes, "Spot" + k, new Vector3(x, 0f, -0.15f));
                var aim = LevelBuildContext.Node("Aim", item.Transform, new Vector3(0f, 1f, 0.5f));
                spots.Add(ItemUtilityView.On(item, ItemType.UtilityToiletPaper, aim.Transform));
                // The recorded name counts from 1, while the node names count from 0.
                place.Spot($"spot {k + 1}", item.Transform);
            }
        }
        return spots;
    }
}
