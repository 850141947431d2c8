using Engine;

namespace Desktop;

/// <summary>A trigger zone of the physics demo that lights up while anything is inside it.</summary>
internal sealed class SensorLamp : Behaviour
{
    /// <summary>The sprite tinted by the lamp's state.</summary>
    public SpriteRenderer? Lamp;
    /// <summary>The tint while nothing is inside.</summary>
    public Color Off = new(0.35f, 0.35f, 0.4f, 0.6f);
    /// <summary>The tint while anything is inside.</summary>
    public Color On = new(1f, 0.85f, 0.2f, 0.9f);
    private int inside;

    protected override void Start() => Show();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        inside++;
        if (inside == 1) Runtime.Log.Info($"sensor on: {other.GameObject.Name}");
        Show();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        inside = Math.Max(0, inside - 1);
        if (inside == 0) Runtime.Log.Info("sensor off");
        Show();
    }

    private void Show()
    {
        if (Lamp is not null) Lamp.Color = inside > 0 ? On : Off;
    }
}
