using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Physics;

/// <summary>A headless game stepped one 0.02 s physics step per frame, with helpers that build small physics scenes.</summary>
internal sealed class PhysicsRig : IDisposable
{
    public PhysicsRig() => Game = new HeadlessGame(_ => { }, new HeadlessGameOptions { FrameSeconds = 0.02f });

    public HeadlessGame Game { get; }

    public Runtime Runtime => Game.Runtime;

    public Physics2DSystem Physics => Physics2DSystem.Of(Runtime);

    /// <summary>Every probe of the rig writes here, in callback order.</summary>
    public List<ContactRecord> Journal { get; } = new();

    /// <summary>An object at a position with a probe writing to the shared journal.</summary>
    public GameObject Object(string name, float x, float y, Transform? parent = null)
    {
        var go = Runtime.CreateObject(name, parent);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        go.AddComponent<ContactProbe>().Journal = Journal;
        return go;
    }

    /// <summary>An object with a box collider and, unless <paramref name="type"/> is null, a rigidbody of that type.</summary>
    public GameObject Box(string name, float x, float y, float width, float height, RigidbodyType2D? type = null, bool trigger = false)
    {
        var go = Object(name, x, y);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        box.IsTrigger = trigger;
        if (type is { } t) go.AddComponent<Rigidbody2D>().BodyType = t;
        return go;
    }

    /// <summary>An object with a circle collider and, unless <paramref name="type"/> is null, a rigidbody of that type.</summary>
    public GameObject Circle(string name, float x, float y, float radius, RigidbodyType2D? type = null, bool trigger = false)
    {
        var go = Object(name, x, y);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        if (type is { } t) go.AddComponent<Rigidbody2D>().BodyType = t;
        return go;
    }

    /// <summary>Journal lines as "receiver kind other", for exact comparisons.</summary>
    public string[] Lines() => Journal.Select(r => r.ToString()).ToArray();

    public void Step(int frames = 1) => Game.Step(frames);

    public void Dispose() => Game.Dispose();
}
