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

    /// <summary>The visual body under one object the character can move on its own; the renderer poses it from the animator.</summary>
    public static GameObject Body(Transform parent, Color32 colour)
    {
        var body = LevelBuildContext.Node("Body", parent, Vector3.Zero);
        var look = body.AddComponent<CharacterLook>();
        look.BodyColor = colour;
        look.HeadColor = Skin;
        look.AccentColor = ItemShapes.Dark(colour, 0.4f);
        return body;
    }

    public static readonly Vector3 BodySize = new(0.5f, 1.6f, 0.5f);

    /// <summary>A template of a character with its body and a switched-off walking agent, built inactive.</summary>
    public static Template Character(string name, Color32 colour, string? tag = null) => new(name, () =>
    {
        var root = new GameObject(name, false);
        if (tag != null)
        {
            // A tagged body volume lets the hotel's trigger zones tell guests apart.
            root.Tag = tag;
            var volume = root.AddComponent<BoxCollider>();
            volume.Size = BodySize;
            volume.Center = new Vector3(0f, BodySize.Y / 2f, 0f);
        }
        var body = Body(root.Transform, colour);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Enabled = false;
        var unit = root.AddComponent<UnitView>();
        unit.InitBody(body.Transform, UnitAnimator.Add(root), agent);
        return root;
    });
}
