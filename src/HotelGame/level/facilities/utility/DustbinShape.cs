/*
 * Builds the bin, its lid, the single spot and a floor mat inside a place the caller has already
 * begun. UtilityBuilder lays the walls first, then calls Build and passes the returned one-element
 * array to UtilityView.Init. The mat is handed to BinManagement, added to the root here.
 */
using System.Numerics;
using Game.Level.Loading;
using Game.Level.Loading.Shapes;
using Platform;

namespace Game.Level.Utility;

/// <summary>A dustbin against a short back panel, with its one spot in front (local -Z) where rolls are thrown away.</summary>
public static class DustbinShape
{
    public static readonly Color32 Green = Color32.FromHex("#6B8F71");

    public static ItemUtilityView[] Build(PlaceShape place)
    {
        var meshes = place.Meshes.Transform;
        // Y 0.35 is half the height 0.7, and the lid's 0.72 is 0.7 plus half its own 0.04, so
        // these change together.
        var bin = LevelBuildContext.Shape(meshes, "Bin", ShapeKind.Cylinder, new Vector3(0f, 0.35f, 0.5f),
            new Vector3(0.55f, 0.7f, 0.55f), Green, shadow: true);
        place.Ctx.Obstacle(bin.GameObject, new Vector2(0.55f, 0.55f));
        LevelBuildContext.Shape(meshes, "Lid", ShapeKind.Cylinder, new Vector3(0f, 0.72f, 0.5f),
            new Vector3(0.6f, 0.04f, 0.6f), ItemShapes.Dark(Green));
        var item = ItemShapes.Spot(meshes, "Spot0", new Vector3(0f, 0f, -0.2f));
        // A child of the spot: Z is -0.2 + 0.7 = 0.5, the bin's centre line.
        var aim = LevelBuildContext.Node("Aim", item.Transform, new Vector3(0f, 0.75f, 0.7f));
        place.Spot("spot 1", item.Transform);
        var binMarker = LevelBuildContext.Node("BinMarker", item.Transform, Vector3.Zero);
        LevelBuildContext.Shape(binMarker.Transform, "Mat", ShapeKind.Plane, new Vector3(0f, 0.012f, 0f),
            new Vector3(0.9f, 0f, 0.9f), Green.WithAlpha(150));
        binMarker.SetActive(false);
        place.Root.AddComponent<BinManagement>().dustBinTrig = binMarker;
        return new[] { ItemUtilityView.On(item, ItemType.Dustbin, aim.Transform) };
    }
}
