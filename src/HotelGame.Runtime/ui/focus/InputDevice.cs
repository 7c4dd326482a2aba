namespace Platform.UI;

/// <summary>What the player touched last: the focus ring and the key hints show only after keys or a gamepad.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}
