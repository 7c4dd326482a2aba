namespace Platform.UI;

/// <summary>The key and the gamepad button that press a button of the play screen without the pointer.</summary>
public readonly record struct Shortcut(Key Key, PadButton Pad);
