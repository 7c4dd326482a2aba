namespace Platform;

/// <summary>The buttons of an Xbox-style gamepad the host reports, named by where they sit.</summary>
public enum PadButton
{
    None,
    /// <summary>The lower face button: press.</summary>
    A,
    /// <summary>The right face button: back or close.</summary>
    B,
    X,
    Y,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftShoulder,
    RightShoulder,
    Back,
    Start,
}
