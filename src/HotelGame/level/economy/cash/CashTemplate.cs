using System.Numerics;
using Platform;

namespace Game.Level.Cash;

/// <summary>
/// A bill as the cash pool makes it: a bundle of green notes the size of a pile slot, with a pale paper band round
/// its middle, on a node that can turn it, and a trail left off.
/// </summary>
public static class CashTemplate
{
    public const string Name = "Cash";

    public static readonly Color32 NoteGreen = Color32.FromHex("#5BBF4E");
    public static readonly Color32 BandColour = Color32.FromHex("#E8F3D6");
    public static readonly Color32 EdgeGreen = Color32.FromHex("#3F8F36");

    /// <summary>A little under a slot, so neighbouring bundles show a seam.</summary>
    public static readonly Vector3 BundleSize = new(0.37f, 0.22f, 0.62f);

    public static Template Create() => new(Name, Build);

    private static GameObject Build()
    {
        var root = new GameObject(Name, false);
        var rotation = new GameObject("Rotation", true, root.Transform);
        Shape(rotation.Transform, "Notes", BundleSize, NoteGreen);
        Shape(rotation.Transform, "Edge", new Vector3(BundleSize.X + 0.004f, 0.03f, BundleSize.Z + 0.004f), EdgeGreen);
        Shape(rotation.Transform, "Band", new Vector3(BundleSize.X + 0.01f, BundleSize.Y + 0.01f, 0.12f), BandColour);
        var trail = new GameObject("Trail", false, root.Transform);
        var view = root.AddComponent<CashView>();
        view._rotationNode = rotation.Transform;
        view._goTrail = trail;
        return root;
    }

    private static void Shape(Transform parent, string name, Vector3 size, Color32 colour)
    {
        var go = new GameObject(name, true, parent);
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Kind = ShapeKind.Box;
        shape.Size = size;
        shape.Color = colour;
    }
}
