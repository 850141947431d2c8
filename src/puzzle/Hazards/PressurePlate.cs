using System.Numerics;
using Engine;

namespace Puzzle;

/// <summary>
/// A plate in the floor that a falling load presses: the first body that lands on it, other than the head, raises
/// <see cref="evt"/> once and sinks the plate's top. The head cannot press it, so a level built on a plate asks the
/// player to drop something onto it.
/// </summary>
public sealed class PressurePlate : Behaviour
{
    /// <summary>The event whose listener calls the level designer binds, such as a door's Move or a saw's TurnOff.</summary>
    public DesignerEvent evt = new();

    /// <summary>The top of the plate that sinks when pressed; may be empty.</summary>
    public Transform? top;

    /// <summary>How far the top sinks, in level units.</summary>
    public float sink = 0.08f;

    /// <summary>Whether a load has pressed the plate.</summary>
    public bool Pressed { get; private set; }

    /// <inheritdoc />
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (Pressed) return;
        var other = collision.GameObject;
        // Only a load moved by physics counts: the head is kinematic, and so are doors sliding past.
        if (other.CompareTag("Player") || collision.Collider.AttachedRigidbody is not { BodyType: RigidbodyType2D.Dynamic }) return;
        Pressed = true;
        evt.Invoke();
        if (top.IsAlive()) top.TweenLocalMove(top.LocalPosition - new Vector3(0f, sink, 0f), 0.15f);
    }

    /// <summary>Copies the settings and the event, whose listeners follow their targets into the copied hierarchy.</summary>
    protected override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        // The plain field copy would share one event between template and clone, still calling the template's door.
        evt = ((PressurePlate)source).evt.Copy(target => map.Remap(target));
    }
}
