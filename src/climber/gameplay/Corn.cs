using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>The one collectable: it falls through the shaft at 5 units per second and gives the bird a shield when touched.</summary>
public sealed class Corn : Behaviour
{
    private Vector3 startPosition;

    /// <summary>Returns the corn to where it was created; whether it is shown does not change.</summary>
    public void ResetPosition() => Transform.Position = startPosition;

    /// <summary>Shows the corn at a world height, keeping its x and z.</summary>
    public void Spawn(float height)
    {
        GameObject.SetActive(true);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, height, p.Z);
    }

    /// <summary>Hides the corn once it has been collected.</summary>
    public void Hide() => GameObject.SetActive(false);

    /// <inheritdoc />
    protected override void Awake() => startPosition = Transform.Position;

    /// <inheritdoc />
    protected override void Update() => Transform.Translate(new Vector3(0f, -5f * Runtime.Time.DeltaTime, 0f));
}
