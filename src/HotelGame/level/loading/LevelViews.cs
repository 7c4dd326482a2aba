using System.Numerics;
using Game.Level.Loading.Shapes;
using Game.UI;
using Platform;

namespace Game.Level.Loading;

/// <summary>
/// The level-wide views on the level's root object: the level view with the guests' spawn and remove points, the
/// module views the reception and entity modules work through, and the pools of the reception's characters.
/// </summary>
internal static class LevelViews
{
    /// <summary>The tag of every guest's body, which the tutorial's hold zone and the reception offer look for.</summary>
    public const string GuestTag = "Customer";

    public static void Level(GameObject root, GameObject spawn, GameObject remove, ReceptionView? reception, int guestsPerLook, int desks,
        string[] floorTextures)
    {
        var view = root.AddComponent<LevelView>();
        view.InitPoints(spawn.Transform, remove.Transform);
        view.InitFloorTextures(floorTextures);
        var module = root.AddComponent<ReceptionModuleView>();
        module.Reception = reception;
        root.AddComponent<EntityModuleView>();

        var pools = LevelBuildContext.Node("Characters", root.Transform, Vector3.Zero);
        module.Customers = new ComponentPoolFactory[FigureShape.GuestLooks.Length];
        for (var i = 0; i < module.Customers.Length; i++)
            module.Customers[i] = Pool(pools.Transform, "Guests" + i, FigureShape.Character("Guest" + i, FigureShape.GuestLooks[i], GuestTag), guestsPerLook);
        module.Receptionist = Pool(pools.Transform, "Receptionists", FigureShape.Character("Receptionist", FigureShape.ReceptionistUniform), desks);
    }

    private static ComponentPoolFactory Pool(Transform parent, string name, Template template, int count)
    {
        var pool = LevelBuildContext.Node(name, parent, Vector3.Zero).AddComponent<ComponentPoolFactory>();
        pool.Configure(template, count);
        return pool;
    }
}
