using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>One running tween of the tween manager: what it animates, toward what, how fast, and whom it tells.</summary>
internal struct ActiveTween
{
    public TweenKind Kind;
    public Transform? Transform;
    public Vector3 TargetPosition;
    public Quaternion TargetRotation;
    public float Current;
    public float To;
    public float Speed;
    public Action? OnDone;
    public Action<float>? OnStep;

    /// <summary>The frame of its first step, taken when it started; it steps again from the next frame on.</summary>
    public int StartFrame;

    public bool Done;
}
