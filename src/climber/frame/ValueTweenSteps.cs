using Engine;

namespace Hopvale;

/// <summary>A number moved toward its target at a constant rate of unscaled time, reported every step and once more at the end.</summary>
internal sealed class ValueTweenSteps : TweenSteps
{
    private GameTime? time;
    private float current;
    private float to;
    private float speed;
    private Action<float>? onStep;

    public ValueTweenSteps Set(GameTime time, float from, float to, float speed, Action<float> onStep)
    {
        this.time = time;
        current = from;
        this.to = to;
        this.speed = speed;
        this.onStep = onStep;
        Arm();
        return this;
    }

    protected override bool Step()
    {
        if (current == to) return false;
        var step = speed * time!.UnscaledDeltaTime;
        if (MathF.Abs(to - current) <= step) current = to;
        else current += to > current ? step : -step;
        onStep!(current);
        return true;
    }

    protected override void Finish()
    {
        var report = onStep!;
        onStep = null;
        report(current);
    }
}
