using System.Numerics;
using Engine;

namespace Puzzle;

/// <summary>
/// A switch that the head presses by touching it: every new contact raises <see cref="evt"/> and turns the lever,
/// with no guard against pressing it again.
/// </summary>
public sealed class Switch : Behaviour
{
    /// <summary>The event whose listener calls the level designer binds, such as a door's Move or a saw's TurnOff.</summary>
    public DesignerEvent evt = new();

    /// <summary>The lever that turns on each press; may be empty.</summary>
    public Transform? lever;

    /// <inheritdoc />
    protected override void OnCollisionEnter2D(Collision2D collision) => Touched(collision.GameObject);

    /// <inheritdoc />
    protected override void OnTriggerEnter2D(Collider2D other) => Touched(other.GameObject);

    /// <summary>Copies the settings and the event, whose listeners follow their targets into the copied hierarchy.</summary>
    protected override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        // The plain field copy would share one event between template and clone, still calling the template's door.
        evt = ((Switch)source).evt.Copy(target => map.Remap(target));
    }

    private void Touched(GameObject other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        evt.Invoke();
        if (!lever.IsAlive()) return;
        // By the shortest way, -220 degrees is a turn of +140: a lever already there has nowhere to go.
        lever.TweenRotate(new Vector3(0f, 0f, -220f), 1f, RotateMode.Shortest);
    }
}
