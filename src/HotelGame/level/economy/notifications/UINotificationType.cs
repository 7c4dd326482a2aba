namespace Game.UI.Notification;

/// <summary>Kinds of world notice.</summary>
public enum UINotificationType
{
    None = 0,
    AreaLocked = 1,
}
