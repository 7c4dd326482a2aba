using Core;
using Platform;

namespace Game.UI;

/// <summary>
/// A passive HUD view: a component placed once in the boot scene that owns widgets only. Its mediator shows and
/// hides it by activating its object; a view attaches its own widget callbacks when it becomes active
/// (<see cref="OnEnable"/>) and detaches them when it becomes inactive (<see cref="OnDisable"/>).
/// </summary>
public abstract class BaseHud : BehaviourComponent, IHud
{
    /// <summary>Whether the view's object is active; setting it activates or deactivates the object.</summary>
    public bool IsActive
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public GameObject ViewObject => GameObject;

    protected abstract override void OnEnable();

    protected abstract override void OnDisable();
}
