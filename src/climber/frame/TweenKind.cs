namespace Hopvale;

/// <summary>What a tween of the climber's tween manager animates.</summary>
internal enum TweenKind
{
    Value,
    Move,
    Rotate,
}
