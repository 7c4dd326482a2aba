using Core;
using Platform;

namespace Game.UI;

/// <summary>
/// The boot scene's view on the start object: the template the player is spawned from, every HUD view of the game
/// in the order the HUD manager searches them, the on-screen joystick and the follow camera.
/// </summary>
public sealed class GameView : BehaviourComponent
{
    public Template? Player { get; set; }

    public BaseHud[] Huds { get; set; } = Array.Empty<BaseHud>();

    public Joystick Joystick { get; set; } = null!;

    public CameraController CameraController { get; set; } = null!;

    private PlayerHolds? _holds;

    /// <summary>The holds on the stick and the player; screens and the pause menu take and give back their own.</summary>
    public PlayerHolds Holds => _holds ??= new PlayerHolds(() => Joystick);

    /// <summary>The <see cref="Huds"/> entries, in array order.</summary>
    public IReadOnlyList<IHud> AllHuds() => Huds;
}
