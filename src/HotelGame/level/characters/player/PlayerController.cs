using Platform;

/// <summary>The player character, as the game manager's searches see it: where it stands.</summary>
public sealed class PlayerController
{
    private readonly Transform _transform;

    internal PlayerController(Transform transform) => _transform = transform;

    public Transform Transform => _transform;
}
