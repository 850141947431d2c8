namespace Engine;

/// <summary>
/// Easing curves as pure functions of progress t in [0, 1], each 0 at t = 0 and 1 at t = 1.
/// Every family is defined once as its "in" curve; "out" and "in-out" are derived from it.
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>The eased progress for a curve; t is clamped to [0, 1] (Back and Elastic may leave [0, 1] in between).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (ease == Ease.Linear) return t;
        // The enum lists each family as In, Out, InOut in the order of In(family, t) below.
        var index = (int)ease - 1;
        var family = index / 3;
        return (index % 3) switch
        {
            0 => In(family, t),
            1 => Out(family, t),
            _ => InOut(family, t),
        };
    }

    /// <summary>Quadratic in.</summary>
    public static float QuadIn(float t) => t * t;

    /// <summary>Cubic in.</summary>
    public static float CubicIn(float t) => t * t * t;

    /// <summary>Sine in: a quarter cosine wave.</summary>
    public static float SineIn(float t) => 1f - MathF.Cos(t * MathF.PI * 0.5f);

    /// <summary>Back in: dips below 0 before it rises.</summary>
    public static float BackIn(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    /// <summary>Elastic in: a spring wobble that grows towards the end.</summary>
    public static float ElasticIn(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        const float shift = ElasticPeriod / 4f;
        return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - shift) * (2f * MathF.PI) / ElasticPeriod);
    }

    /// <summary>Bounce in: a dropped ball's bounces played backwards.</summary>
    public static float BounceIn(float t)
    {
        // The bounces are naturally described falling; the "in" curve is their mirror in time.
        var u = 1f - t;
        float fall;
        if (u < 1f / 2.75f) fall = 7.5625f * u * u;
        else if (u < 2f / 2.75f) { u -= 1.5f / 2.75f; fall = 7.5625f * u * u + 0.75f; }
        else if (u < 2.5f / 2.75f) { u -= 2.25f / 2.75f; fall = 7.5625f * u * u + 0.9375f; }
        else { u -= 2.625f / 2.75f; fall = 7.5625f * u * u + 0.984375f; }
        return 1f - fall;
    }

    private static float In(int family, float t) => family switch
    {
        0 => QuadIn(t),
        1 => CubicIn(t),
        2 => SineIn(t),
        3 => BackIn(t),
        4 => ElasticIn(t),
        _ => BounceIn(t),
    };

    // The out curve is the in curve played backwards and upside down.
    private static float Out(int family, float t) => 1f - In(family, 1f - t);

    // The in-out curve is the in curve over the first half and the out curve over the second.
    private static float InOut(int family, float t) =>
        t < 0.5f ? In(family, 2f * t) * 0.5f : 1f - In(family, 2f - 2f * t) * 0.5f;
}
