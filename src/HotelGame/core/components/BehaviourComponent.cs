using Platform;

namespace Core;

/// <summary>
/// Base of the game's scene components: <see cref="OnStart"/> runs when the component starts, and
/// <see cref="OnReleaseResources"/> runs once when it is destroyed. Enabling and disabling use the component's own
/// <see cref="Component.OnEnable"/> and <see cref="Component.OnDisable"/>.
/// </summary>
public abstract class BehaviourComponent : Component
{
    private bool _released;

    protected override void Start() => OnStart();

    protected override void OnDestroy()
    {
        if (!_released) OnReleaseResources();
        _released = true;
    }

    protected virtual void OnStart() { }

    protected virtual void OnReleaseResources() { }
}
