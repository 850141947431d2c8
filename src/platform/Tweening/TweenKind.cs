namespace Engine;

/// <summary>Which property of a transform a tween drives.</summary>
internal enum TweenKind
{
    Move,
    LocalMove,
    Rotate,
    LocalRotate,
}
