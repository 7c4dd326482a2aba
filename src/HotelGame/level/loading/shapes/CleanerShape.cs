/*
 * Builds the objects of one cleaner and returns them as Parts, for the caller to work with. Body,
 * particles and agent belong to the unit, while the purchase spot and its badge hang from the
 * root, so they stay behind when the unit walks off. Both spots are recorded in the build context,
 * where LevelSurfaceCheck later finds them.
 */
using System.Numerics;
using Platform;
using Platform.Navigation;

namespace Game.Level.Loading.Shapes;

/// <summary>A cleaner: the figure at its home spot and, in front of it (local -Z), the spot where it is hired.</summary>
public static class CleanerShape
{
    public static readonly Color32 Uniform = Color32.FromHex("#7E6BC4");

    public sealed class Parts
    {
        public required GameObject Root;
        public required GameObject Unit;
        public required GameObject Body;
        public required GameObject Particles;
        public required NavMeshAgent Agent;
        public required GameObject BuySpot;
        public required GameObject Hud;
    }

    public static Parts Build(LevelBuildContext ctx, Transform parent, CleanerEntry cleaner, string entryName)
    {
        // At is a point on the ground, so its Y becomes the world's z.
        var root = LevelBuildContext.Node("Cleaner" + cleaner.Config.Number, parent, new Vector3(cleaner.At.X, 0f, cleaner.At.Y), cleaner.Yaw);
        var unit = LevelBuildContext.Node("Unit", root.Transform, Vector3.Zero);
        var body = FigureShape.Body(unit.Transform, Uniform);
        // A mop to tell the cleaner from the guests.
        LevelBuildContext.Shape(body.Transform, "Mop", ShapeKind.Cylinder, new Vector3(0.35f, 0.7f, 0.15f),
            new Vector3(0.05f, 1.3f, 0.05f), LevelBuildContext.Wood, isStatic: false);
        var particles = LevelBuildContext.Node("Particles", unit.Transform, new Vector3(0f, 1f, 0f));
        particles.SetActive(false);
        var agent = unit.AddComponent<NavMeshAgent>();
        // The agent is switched off until other code enables it, so it does not steer the unit
        // before then.
        agent.Enabled = false;
        ctx.Spot(entryName, "home spot", unit.Transform);

        // The offset is local to the root and turns with its yaw: at yaw 0 a cleaner at (4, 6) is
        // hired at (4, 4.5).
        var buy = ItemShapes.Spot(root.Transform, "BuySpot", new Vector3(0f, 0f, -1.5f));
        var hud = BadgeShape.Build(buy.Transform);
        ctx.Spot(entryName, "purchase spot", buy.Transform);
        return new Parts { Root = root, Unit = unit, Body = body, Particles = particles, Agent = agent, BuySpot = buy, Hud = hud };
    }
}
