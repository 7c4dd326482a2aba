using System.Numerics;
using Platform;
using Platform.Navigation;
using Platform.UI;

/// <summary>
/// The player's body as the game view spawns it: a figure in the player's own colours with a ring under its feet,
/// its animator, a walking agent that keeps it on the floor, the slot its carried stack starts from, the point
/// flying cash aims at, the two sound sources of its states, and a body volume tagged "Player" that the scene's
/// trigger zones notice.
/// </summary>
public static class PlayerTemplate
{
    public const string Name = "Player";
    public const string Tag = "Player";

    public static readonly Color32 BodyColor = Color32.FromHex("#F2C12E");
    public static readonly Color32 AccentColor = Color32.FromHex("#3B4A6B");

    /// <summary>The carried stack rides on the player's back, from waist height up.</summary>
    public static readonly Vector3 InventoryHolderPosition = new(0f, 0.75f, -0.4f);

    public static readonly Vector3 AimPosition = new(0f, 1.1f, 0f);

    public static readonly Vector3 BodySize = new(0.5f, 1.6f, 0.5f);

    public static Template Create() => new(Name, Build);

    private static GameObject Build()
    {
        var root = new GameObject(Name, false) { Tag = Tag };
        var body = new GameObject("Body", true, root.Transform);
        var look = body.AddComponent<CharacterLook>();
        look.IsPlayer = true;
        look.BodyColor = BodyColor;
        look.AccentColor = AccentColor;

        var volume = root.AddComponent<BoxCollider>();
        volume.Size = BodySize;
        volume.Center = new Vector3(0f, BodySize.Y / 2f, 0f);

        // Badges over the hotel fade where they would cover the player.
        var figure = root.AddComponent<KeepClearFigure>();
        figure.Width = BodySize.X;
        figure.Height = BodySize.Y;

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Enabled = false;
        agent.UpdateRotation = false;

        var holder = new GameObject("InventoryHolder", true, root.Transform);
        holder.Transform.LocalPosition = InventoryHolderPosition;
        var aim = new GameObject("Aim", true, root.Transform);
        aim.Transform.LocalPosition = AimPosition;

        var stateSound = new GameObject("StateSound", false, root.Transform).AddComponent<AudioSource>();
        stateSound.Loop = true;
        var cleanDone = new GameObject("CleanDone", true, root.Transform).AddComponent<AudioSource>();

        var view = root.AddComponent<PlayerView>();
        view.InitBody(body.Transform, UnitAnimator.Add(root), agent);
        view._inventoryHolder = holder.Transform;
        view._aimTransform = aim.Transform;
        view._audioSource = stateSound;
        view.cleanDone = cleanDone;
        view.walkingSound = new AudioClip("walking");
        view.cashCollecting = new AudioClip("cash", 0.3f);
        view.playerReception = new AudioClip("reception");
        view.playerCleaning = new AudioClip("cleaning");
        view.cleamdoneClip = new AudioClip("pop-up", 0.5f);
        return root;
    }
}
