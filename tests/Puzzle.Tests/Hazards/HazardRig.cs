using System.Numerics;
using Engine;
using Engine.Testing;

namespace Puzzle.Tests.Hazards;

/// <summary>
/// An empty level for the hazards, stepped at 60 frames a second with one physics step a frame: static boxes for the
/// hazards, falling boxes and a code-driven head to strike them, all in real physics contacts.
/// </summary>
internal sealed class HazardRig : IDisposable
{
    public const float Step = 1f / 60f;

    public HazardRig()
    {
        Game = new HeadlessGame(_ => { }, new HeadlessGameOptions { Configure = rt => rt.Time.FixedDeltaTime = Step });
    }

    public HeadlessGame Game { get; }
    public Runtime Runtime => Game.Runtime;
    public List<string> Log => Game.LogSink.Lines.ToList();
    public IEnumerable<string> Warnings => Log.Where(line => line.StartsWith("warning:", StringComparison.Ordinal));

    public void Frames(int count = 1) => Game.Step(count);

    public void Seconds(float seconds) => Game.StepSeconds(seconds);

    /// <summary>A static solid (or trigger) box centred at a point.</summary>
    public GameObject Box(string name, string tag, float x, float y, float width = 1f, float height = 1f, bool trigger = false)
    {
        var go = Runtime.CreateObject(name);
        go.Tag = tag;
        go.Transform.Position = new Vector3(x, y, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        box.IsTrigger = trigger;
        return go;
    }

    /// <summary>A dynamic box that falls under gravity from a point, with a probe that records its contact points.</summary>
    public ContactProbe Faller(string tag, float x, float y)
    {
        var go = Box("Faller " + tag, tag, x, y, 0.4f, 0.4f);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Dynamic;
        return go.AddComponent<ContactProbe>();
    }

    /// <summary>A head as the game has it: tagged "Player", a kinematic body moved by code, a circle collider.</summary>
    public GameObject Head(float x, float y, bool trigger = false)
    {
        var go = Runtime.CreateObject("Head");
        go.Tag = "Player";
        go.Transform.Position = new Vector3(x, y, 0f);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 0.25f;
        circle.IsTrigger = trigger;
        go.AddComponent<ContactProbe>();
        return go;
    }

    /// <summary>An effect object at a place off the plane, inactive unless asked, counting how often it comes alive.</summary>
    public EffectProbe Effect(string name, bool active = false)
    {
        var go = Runtime.CreateObject(name);
        // Switched off before the probe joins, so that only real starts are counted.
        go.SetActive(active);
        go.Transform.Position = new Vector3(9f, 9f, 5f);
        return go.AddComponent<EffectProbe>();
    }

    public void Dispose() => Game.Dispose();
}
