/*
 * Records contact callbacks as ContactRecord entries, so that physics tests can compare who was
 * told what and in which order. Each callback goes through Add, which writes the receiver, the
 * kind, the other object and any contact points to Journal. The enter callbacks then call OnBegin,
 * so a reaction that destroys or deactivates something cannot lose the entry that caused it.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Appends every 2D and 3D contact callback of its object to a shared journal, and can react to them.</summary>
internal sealed class ContactProbe : Behaviour
{
    /// <summary>
    /// Starts as a list of the probe's own; several probes share one order of events only when the
    /// same list is assigned to each.
    /// </summary>
    public List<ContactRecord> Journal = new();

    /// <summary>Runs after each recorded begin (trigger or collision) with the other object.</summary>
    public Action<ContactProbe, GameObject>? OnBegin;

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        Add("trigger-enter", other.GameObject, Array.Empty<Vector2>(), default);
        OnBegin?.Invoke(this, other.GameObject);
    }

    protected internal override void OnTriggerExit2D(Collider2D other) => Add("trigger-exit", other.GameObject, Array.Empty<Vector2>(), default);

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        // The points are copied into a new array, so the record stays readable after the callback
        // has returned.
        var points = new Vector2[collision.ContactCount];
        for (var i = 0; i < points.Length; i++) points[i] = collision.GetContact(i).Point;
        // A collision may come without contact points; the normal is then the zero vector, as
        // GetContact(0) would have nothing to return.
        Add("collision-enter", collision.GameObject, points, collision.ContactCount > 0 ? collision.GetContact(0).Normal : default);
        OnBegin?.Invoke(this, collision.GameObject);
    }

    protected internal override void OnCollisionExit2D(Collision2D collision) => Add("collision-exit", collision.GameObject, Array.Empty<Vector2>(), default);

    protected internal override void OnTriggerEnter(Collider other)
    {
        Add("trigger-enter-3d", other.GameObject, Array.Empty<Vector2>(), default);
        OnBegin?.Invoke(this, other.GameObject);
    }

    protected internal override void OnTriggerExit(Collider other) => Add("trigger-exit-3d", other.GameObject, Array.Empty<Vector2>(), default);

    private void Add(string kind, GameObject other, Vector2[] points, Vector2 normal) =>
        Journal.Add(new ContactRecord(GameObject.Name, kind, other.Name, points, normal));
}
