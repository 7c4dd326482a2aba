using System.Numerics;
using Game.Level.Loading;
using Platform;
using Platform.UI;

/// <summary>The world pieces of the boosters and the tutorial: arrows, trigger volumes, the briefcase, shoes and coins.</summary>
public static class GameplayWorldObjects
{
    /// <summary>How high over its place an arrow's tip floats, by default: over a person's head.</summary>
    public const float ArrowHeight = 2f;
    private static readonly Vector2 ArrowSize = new(56f, 64f);

    /// <summary>How far in from the screen's edges (left, bottom, right, top) an arrow waits while its place is out of view; the top clears the top bar.</summary>
    public static readonly Vector4 ArrowScreenInset = new(48f, 48f, 48f, 140f);
    private static readonly Color32 Leather = Color32.FromHex("#8A5A34");
    private static readonly Color32 Gold = Color32.FromHex("#E8B93C");
    private static readonly Color32 Coral = Color32.FromHex("#E2725B");

    /// <summary>
    /// An arrow whose tip floats <paramref name="height"/> over <paramref name="at"/>, pointing down at it, hidden
    /// until its step shows it; kept on screen, pointing the way, while <paramref name="at"/> is out of view.
    /// </summary>
    public static GameObject Arrow(Transform parent, string name, Vector3 at, float height = ArrowHeight)
    {
        var holder = LevelBuildContext.Node(name, parent, at + new Vector3(0f, height, 0f));
        var canvas = UiElement.WorldCanvas("Canvas", holder.Transform, ArrowSize, Vector3.Zero);
        canvas.Get<Canvas>().KeepOnScreen = ArrowScreenInset;
        canvas.Rect.Pivot = new Vector2(0.5f, 0f);
        canvas.Image("Arrow", "ArrowDown", Coral).Stretch().Get<Image>().RaycastTarget = false;
        holder.AddComponent<TutorialArrow>();
        holder.SetActive(false);
        return holder;
    }

    /// <summary>A trigger volume of <paramref name="size"/> standing on the floor at <paramref name="at"/>.</summary>
    public static T Volume<T>(Transform parent, string name, Vector3 at, Vector3 size) where T : Component, new()
    {
        var go = LevelBuildContext.Node(name, parent, at);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        return go.AddComponent<T>();
    }

    /// <summary>A trigger that runs <paramref name="call"/> when the player walks in.</summary>
    public static TriggerManagement PlayerTrigger(Transform parent, string name, Vector3 at, Vector3 size, Action call)
    {
        var trigger = Volume<TriggerManagement>(parent, name, at, size);
        trigger.OnlyTag = PlayerTemplate.Tag;
        trigger.Ontriggerenter.Add(call);
        return trigger;
    }

    public static GameObject Briefcase(Transform parent)
    {
        var go = LevelBuildContext.Node("Briefcase", parent, Vector3.Zero);
        LevelBuildContext.Block(go.Transform, "Case", Vector3.Zero, new Vector3(0.7f, 0.45f, 0.22f), Leather, isStatic: false, shadow: true);
        LevelBuildContext.Block(go.Transform, "Handle", new Vector3(0f, 0.45f, 0f), new Vector3(0.26f, 0.08f, 0.06f), LevelBuildContext.Slate, isStatic: false);
        return go;
    }

    /// <summary>Runs <paramref name="call"/> when the player walks into a metre-wide volume around <paramref name="go"/>.</summary>
    public static void OnPlayerTouch(GameObject go, Action call)
    {
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = Vector3.One;
        box.Center = new Vector3(0f, 0.5f, 0f);
        var trigger = go.AddComponent<TriggerManagement>();
        trigger.OnlyTag = PlayerTemplate.Tag;
        trigger.Ontriggerenter.Add(call);
    }

    public static GameObject Shoes(Transform parent, Vector3 at)
    {
        var go = LevelBuildContext.Node("Shoes", parent, at);
        LevelBuildContext.Block(go.Transform, "Left", new Vector3(-0.14f, 0f, 0f), new Vector3(0.2f, 0.16f, 0.42f), Coral, isStatic: false, shadow: true);
        LevelBuildContext.Block(go.Transform, "Right", new Vector3(0.14f, 0f, 0.05f), new Vector3(0.2f, 0.16f, 0.42f), Coral, isStatic: false, shadow: true);
        return go;
    }

    public static CoinsPickup Coin(Transform parent, int index, Vector3 at)
    {
        var name = "Coin" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var go = LevelBuildContext.Node(name, parent, at);
        LevelBuildContext.Shape(go.Transform, "Disc", ShapeKind.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.4f, 0.06f, 0.4f), Gold,
            isStatic: false, shadow: true);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.45f;
        // Only the player picks a coin up; coins lying together need not test each other.
        sphere.ContactsOnlyWith = CoinsPickup.PlayerTag;
        sphere.Center = new Vector3(0f, 0.3f, 0f);
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // Without drag a pulled coin would shoot past the player and keep going.
        body.Drag = 2f;
        var coin = go.AddComponent<CoinsPickup>();
        coin.index = index;
        return coin;
    }
}
