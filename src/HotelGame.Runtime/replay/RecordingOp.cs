namespace Platform.Replay;

/// <summary>What one entry of a recording's frame stream is; the byte that starts it.</summary>
internal enum RecordingOp : byte
{
    /// <summary>A frame as long as the one before it.</summary>
    Frame = 0,
    /// <summary>A frame of a new length (a float follows).</summary>
    FrameDelta = 1,
    KeyPress = 2,
    KeyRelease = 3,
    SteeringHold = 4,
    SteeringRelease = 5,
    PointerDown = 6,
    PointerMove = 7,
    PointerUp = 8,
    PointerHover = 9,
    PointerScroll = 10,
    PointersCancel = 11,
    ScreenSize = 12,
    AdFormAnswer = 13,
    AdTouch = 14,
    AdInspectorClose = 15,
    PadPress = 16,
    PadRelease = 17,
    PadStick = 18,
}
