using System.Numerics;
using Platform;
using Platform.Navigation;

namespace Game.Level.Loading.Shapes;

/// <summary>
/// The walking characters of a level: a rounded figure about 1.6 m tall in its look colour, and the templates
/// the reception's pools make guests and receptionists from.
/// </summary>
public static class FigureShape
{
    public static readonly Color32 Skin = Color32.FromHex("#F1C9A5");

    /// <summary>Guest looks, one pool each.</summary>
    public static readonly Color32[] GuestLooks =
    {
        Color32.FromHex("#E2725B"), Color32.FromHex("#3D63C9"), Color32.FromHex("#9BCB6B"), Color32.FromHex("#F2A65A"),
    };

    public static readonly Color32 ReceptionistUniform = Color32.FromHex("#3FA7A0");

    /// <summary>The visual body: torso, head, legs and arms, under one object the character can move on its own.</summary>
    public static GameObject Body(Transform parent, Color32 colour)
    {
        var body = LevelBuildContext.Node("Body", parent, Vector3.Zero);
        LevelBuildContext.Shape(body.Transform, "Torso", ShapeKind.Capsule, new Vector3(0f, 0.75f, 0f), new Vector3(0.5f, 0.95f, 0.38f), colour, isStatic: false, shadow: true);
        LevelBuildContext.Shape(body.Transform, "Head", ShapeKind.Sphere, new Vector3(0f, 1.42f, 0f), new Vector3(0.34f, 0.34f, 0.34f), Skin, isStatic: false);
        var legs = ItemShapes.Dark(colour, 0.4f);
        LevelBuildContext.Shape(body.Transform, "LegL", ShapeKind.Capsule, new Vector3(-0.12f, 0.2f, 0f), new Vector3(0.15f, 0.4f, 0.15f), legs, isStatic: false);
        LevelBuildContext.Shape(body.Transform, "LegR", ShapeKind.Capsule, new Vector3(0.12f, 0.2f, 0f), new Vector3(0.15f, 0.4f, 0.15f), legs, isStatic: false);
        LevelBuildContext.Shape(body.Transform, "ArmL", ShapeKind.Capsule, new Vector3(-0.32f, 0.85f, 0f), new Vector3(0.12f, 0.5f, 0.12f), colour, isStatic: false);
        LevelBuildContext.Shape(body.Transform, "ArmR", ShapeKind.Capsule, new Vector3(0.32f, 0.85f, 0f), new Vector3(0.12f, 0.5f, 0.12f), colour, isStatic: false);
        return body;
    }

    /// <summary>A template of a character with its body and a switched-off walking agent, built inactive.</summary>
    public static Template Character(string name, Color32 colour) => new(name, () =>
    {
        var root = new GameObject(name, false);
        var body = Body(root.Transform, colour);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Enabled = false;
        var unit = root.AddComponent<UnitView>();
        unit._localTransform = body.Transform;
        unit._animator = UnitAnimator.Add(root);
        unit._navMeshAgent = agent;
        return root;
    });
}
