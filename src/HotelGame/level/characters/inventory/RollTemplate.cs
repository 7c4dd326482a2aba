using System.Numerics;
using Game.UI;
using Platform;

/// <summary>The toilet-paper roll the player carries and flies: a white roll with a soft streak behind it in flight.</summary>
public static class RollTemplate
{
    public const string Name = "ToiletPaper";

    /// <summary>Enough rolls for a full stack and a flight or two, made up front.</summary>
    public const int PoolSize = 12;

    public static readonly Color32 Paper = Color32.FromHex("#F7F5F0");
    public static readonly Color32 Core = Color32.FromHex("#C9B79A");

    public static Template Create() => new(Name, Build);

    /// <summary>The pools of the inventory module, on a child of <paramref name="start"/>.</summary>
    public static InventoryModuleView AddModuleView(GameObject start)
    {
        var holder = new GameObject("Inventories", false, start.Transform);
        var pool = holder.AddComponent<ComponentPoolFactory>();
        pool.Configure(Create(), PoolSize);
        holder.SetActive(true);
        var view = start.AddComponent<InventoryModuleView>();
        view.ToiletPaperPool = pool;
        return view;
    }

    private static GameObject Build()
    {
        var root = new GameObject(Name, false);
        Shape(root.Transform, "Roll", new Vector3(0.32f, 0.36f, 0.32f), Paper, Vector3.Zero);
        Shape(root.Transform, "Core", new Vector3(0.1f, 0.37f, 0.1f), Core, Vector3.Zero);
        var trail = new GameObject("Trail", false, root.Transform);
        Shape(trail.Transform, "Streak", new Vector3(0.12f, 0.12f, 0.12f), new Color32(255, 255, 255, 140), Vector3.Zero, ShapeKind.Sphere);
        var view = root.AddComponent<InventoryView>();
        view._trail = trail;
        return root;
    }

    private static void Shape(Transform parent, string name, Vector3 size, Color32 colour, Vector3 at, ShapeKind kind = ShapeKind.Cylinder)
    {
        var go = new GameObject(name, true, parent);
        go.Transform.LocalPosition = at;
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.Size = size;
        shape.Color = colour;
        shape.CastsShadow = kind == ShapeKind.Cylinder;
    }
}
