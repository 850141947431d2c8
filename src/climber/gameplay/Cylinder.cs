using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>The roller that rises after the bird during the chase: fast while the bird is far above, slow once it is near.</summary>
public sealed class Cylinder : Behaviour
{
    private Transform target = null!;
    private bool moving = false;
    private Vector3 startPosition = new(0f, -7.55f, 0f);
    private const int nearSpeed = 2;
    private const int farSpeed = 5;
    private const int farDistance = 7;

    /// <summary>Sets the transform the roller chases.</summary>
    public void SetTarget(Transform value) => target = value;

    /// <summary>Starts or stops the roller's rise.</summary>
    public void SetMoving(bool value) => moving = value;

    /// <summary>Puts the roller back at its start position below the screen.</summary>
    public void ResetPosition() => Transform.Position = startPosition;

    /// <summary>True exactly when the roller stands higher than its target.</summary>
    public bool HasCaughtTarget() => Transform.Position.Y > target.Position.Y;

    /// <inheritdoc />
    protected override void Start()
    {
        // Unlike the background, the roller follows the screen's width down as well as up.
        var screen = Runtime.Screen;
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(screen.Width * 16f / (screen.Height * 9f), scale.Y, scale.Z);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!moving) return;
        var own = Transform.Position;
        var chased = target.Position;
        var d = Vector2.Distance(new Vector2(chased.X, chased.Y), new Vector2(own.X, own.Y));
        var speed = d > farDistance ? farSpeed : nearSpeed;
        Transform.Translate(new Vector3(0f, speed * Runtime.Time.DeltaTime, 0f));
    }
}
