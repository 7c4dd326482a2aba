using System.Numerics;
using Game.Level.Loading;
using Game.Level.Loading.Shapes;
using Platform;
using Platform.Navigation;

namespace Game.Level.Cleaner;

/// <summary>A cleaner: the figure at its home spot and, in front of it (local -Z), the spot where it is hired.</summary>
public static class CleanerShape
{
    /// <summary>A plum that no guest look, the receptionist nor the player wears, so a cleaner reads as staff at once.</summary>
    public static readonly Color32 Uniform = Color32.FromHex("#8C3D8F");

    public static readonly Color32 Sparkle = Color32.FromHex("#FFD54A");

    /// <summary>The figure under the place's root, with its body, sparkle and switched-off agent.</summary>
    public static CleanerUnitView Build(PlaceShape place)
    {
        var unit = LevelBuildContext.Node("Unit", place.Transform, Vector3.Zero);
        var body = FigureShape.Body(unit.Transform, Uniform);
        // A mop to tell the cleaner from the guests.
        LevelBuildContext.Shape(body.Transform, "Mop", ShapeKind.Cylinder, new Vector3(0.35f, 0.7f, 0.15f),
            new Vector3(0.05f, 1.3f, 0.05f), LevelBuildContext.Wood, isStatic: false);
        var particles = LevelBuildContext.Node("Particles", unit.Transform, new Vector3(0f, 1f, 0f));
        // A ring of bright specks around the figure, shown for a moment when it is hired or upgraded.
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var at = new Vector3(MathF.Cos(angle) * 0.55f, 0.35f * MathF.Sin(angle * 2f), MathF.Sin(angle) * 0.55f);
            LevelBuildContext.Shape(particles.Transform, "Speck" + i, ShapeKind.Sphere, at, new Vector3(0.12f, 0.12f, 0.12f),
                i % 2 == 0 ? Sparkle : Color32.FromHex("#FFFFFF").Lerp(Sparkle, 0.3f), isStatic: false);
        }
        particles.SetActive(false);
        var agent = unit.AddComponent<NavMeshAgent>();
        agent.Enabled = false;
        place.Spot("home spot", unit.Transform);
        var view = unit.AddComponent<CleanerUnitView>();
        view.Init(body.Transform, UnitAnimator.Add(unit), agent, particles);

        place.Buy(new Vector3(0f, 0f, -1.5f));
        return view;
    }
}
