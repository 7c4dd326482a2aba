using Core;

namespace Game.UI.Notification;

/// <summary>On the start object: the pool of notice pop-ups, which live on their own screen canvas.</summary>
public sealed class UINotificationModuleView : BehaviourComponent
{
    public ComponentPoolFactory UINotification = null!;
}
