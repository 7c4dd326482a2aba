using Core;
using Platform;

/// <summary>
/// A scene trigger the level wires to tutorial and booster steps: lists of calls for the object being enabled or
/// disabled and for a collider (of <see cref="OnlyTag"/>, when set) entering or leaving its volume.
/// </summary>
public sealed class TriggerManagement : BehaviourComponent, ITriggerHandler
{
    public readonly List<Action> Ontriggerenter = new();
    public readonly List<Action> Ontriggerexit = new();
    public readonly List<Action> enable = new();
    public readonly List<Action> disable = new();

    public ItemType _type;

    /// <summary>Only colliders with this tag count; null counts every collider.</summary>
    public string? OnlyTag;

    public ItemType Type => _type;

    protected override void OnEnable() => Invoke(enable);

    protected override void OnDisable() => Invoke(disable);

    public void OnTriggerEnter(Collider other)
    {
        if (Counts(other)) Invoke(Ontriggerenter);
    }

    public void OnTriggerExit(Collider other)
    {
        if (Counts(other)) Invoke(Ontriggerexit);
    }

    private bool Counts(Collider other) => OnlyTag == null || other.CompareTag(OnlyTag);

    private static void Invoke(List<Action> calls)
    {
        for (var i = 0; i < calls.Count; i++) calls[i]();
    }
}
