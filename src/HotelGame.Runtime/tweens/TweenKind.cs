namespace Platform;

/// <summary>What a tween drives.</summary>
internal enum TweenKind
{
    Move,
    MoveX,
    MoveY,
    MoveZ,
    LocalMove,
    LocalMoveX,
    LocalMoveY,
    LocalMoveZ,
    Scale,
    Value,
}
