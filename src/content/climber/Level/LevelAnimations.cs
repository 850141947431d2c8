using Engine;

namespace ClimberContent;

/// <summary>
/// The animator controllers of the level, built once per process and shared by every copy: the chicken's
/// poses, the crackling arcs, the swaying corn, the turning gears, the rolling stripes, the pulsing shield and
/// the bobbing flock.
/// </summary>
public static class LevelAnimations
{
    /// <summary>Path from the chicken's root to the part that the poses bend.</summary>
    public const string BodyPath = "Mirror/ForDeath/Body";

    /// <summary>Path from the chicken's root to its wing.</summary>
    public const string WingPath = BodyPath + "/Wing";

    /// <summary>Path from the chicken's root to its feet.</summary>
    public const string FeetPath = BodyPath + "/Feet";

    /// <summary>Seconds of the push-off clip: the 0.4 s flight to the other wall.</summary>
    public const float PushSeconds = 0.4f;

    private static readonly Lazy<AnimatorController> chicken = new(BuildChicken);
    private static readonly Lazy<AnimatorController> electricity = new(BuildElectricity);
    private static readonly Lazy<AnimatorController> corn = new(() => Looping("Corn", new AnimationClip("Sway", 1.4f, loop: true)
        .AnimateLocalRotationZ("Cob", AnimationCurve.SmoothThrough((0f, -12f), (0.7f, 12f), (1.4f, -12f)))
        .AnimateLocalScale("Halo", Pulse(1.4f, 0.85f, 1.15f), Pulse(1.4f, 0.85f, 1.15f))
        .AnimateLocalRotationZ("Halo", AnimationCurve.Linear(0f, 0f, 1.4f, -45f))));
    private static readonly Lazy<AnimatorController> gear = new(() => Looping("Gear", new AnimationClip("Turn", 1.2f, loop: true)
        // One tooth's turn per pass: the ten-tooth gear looks the same at both ends of the loop.
        .AnimateLocalRotationZ("Gear", AnimationCurve.Linear(0f, 0f, 1.2f, -36f))));
    private static readonly Lazy<AnimatorController> roller = new(() => Looping("Roller", new AnimationClip("Roll", 0.4f, loop: true)
        .AnimateLocalPosition("Stripes", AnimationCurve.Linear(0f, 0f, 0.4f, -HazardArt.StripePeriod), null)));
    private static readonly Lazy<AnimatorController> shield = new(() => Looping("Shield", new AnimationClip("Pulse", 0.9f, loop: true)
        .AnimateLocalScale("", Pulse(0.9f, 1f, 1.07f), Pulse(0.9f, 1.04f, 0.98f))));
    private static readonly Lazy<AnimatorController> flock = new(() => Looping("Flock", new AnimationClip("Flap", 1.6f, loop: true)
        .AnimateLocalPosition("Flock", null, AnimationCurve.SmoothThrough((0f, 0f), (0.8f, 0.14f), (1.6f, 0f)))
        .AnimateLocalRotationZ("Flock", AnimationCurve.SmoothThrough((0f, -3f), (0.8f, 3f), (1.6f, -3f)))));

    /// <summary>The chicken: clinging, crouched ready, pushing off into the flight, landing; any push or fly trigger cuts in.</summary>
    public static AnimatorController Chicken => chicken.Value;

    /// <summary>The arcs flicker through their shapes while the glow throbs.</summary>
    public static AnimatorController Electricity => electricity.Value;

    /// <summary>The corn sways under its turning glow.</summary>
    public static AnimatorController Corn => corn.Value;

    /// <summary>A wall tile's gear turns.</summary>
    public static AnimatorController Gear => gear.Value;

    /// <summary>The roller's stripes slide along it.</summary>
    public static AnimatorController Roller => roller.Value;

    /// <summary>The shield bubble wobbles.</summary>
    public static AnimatorController Shield => shield.Value;

    /// <summary>The distant chickens bob.</summary>
    public static AnimatorController Flock => flock.Value;

    private static AnimatorController BuildChicken()
    {
        var controller = new AnimatorController("Chicken");
        var cling = controller.AddState("Cling", Cling());
        var ready = controller.AddState("Ready", Ready());
        var push = controller.AddState("Push", Push());
        var land = controller.AddState("Land", Land());
        // The fly triggers come first: a press and its release in one frame set both, and the push must win.
        controller.AddAnyStateTransition("FlyLeft", ready.Name);
        controller.AddAnyStateTransition("FlyRight", ready.Name);
        controller.AddAnyStateTransition("PushLeft", push.Name);
        controller.AddAnyStateTransition("PushRight", push.Name);
        push.AddExitTransition(land.Name);
        land.AddExitTransition(cling.Name);
        return controller;
    }

    // Every pose writes the same channels, so no state leaves a part where an earlier one put it.
    private static AnimationClip Pose(string name, float seconds, bool loop,
        AnimationCurve x, AnimationCurve y, AnimationCurve turn, AnimationCurve scaleX, AnimationCurve scaleY,
        AnimationCurve wing, AnimationCurve feet) =>
        new AnimationClip(name, seconds, loop)
            .AnimateLocalPosition(BodyPath, x, y)
            .AnimateLocalRotationZ(BodyPath, turn)
            .AnimateLocalScale(BodyPath, scaleX, scaleY)
            .AnimateLocalRotationZ(WingPath, wing)
            .AnimateLocalRotationZ(FeetPath, feet);

    // The pictures face right, the way the chicken flies when the mirror is unflipped; on a wall the body is turned
    // round (x scale -1), so the chicken sits with its back to the wall and looks across the shaft.

    // On the wall: leaning back on it, feet gripping it, breathing.
    private static AnimationClip Cling() => Pose("Cling", 1.2f, true,
        AnimationCurve.Constant(0f, 1.2f, 0.04f),
        AnimationCurve.SmoothThrough((0f, 0f), (0.6f, 0.03f), (1.2f, 0f)),
        AnimationCurve.SmoothThrough((0f, -8f), (0.6f, -11f), (1.2f, -8f)),
        Pulse(1.2f, -1f, -1.04f),
        Pulse(1.2f, 1f, 0.97f),
        AnimationCurve.SmoothThrough((0f, 4f), (0.6f, -6f), (1.2f, 4f)),
        AnimationCurve.Constant(0f, 1.2f, -22f));

    // Held press: pressed back into the wall, wing up and fluttering, ready to spring.
    private static AnimationClip Ready() => Pose("Ready", 0.24f, true,
        AnimationCurve.Constant(0f, 0.24f, 0.09f),
        AnimationCurve.Constant(0f, 0.24f, -0.06f),
        AnimationCurve.SmoothThrough((0f, -17f), (0.12f, -20f), (0.24f, -17f)),
        AnimationCurve.Constant(0f, 0.24f, -1f),
        AnimationCurve.Constant(0f, 0.24f, 0.95f),
        AnimationCurve.SmoothThrough((0f, -30f), (0.12f, -62f), (0.24f, -30f)),
        AnimationCurve.Constant(0f, 0.24f, -30f));

    // The push off the wall and the flight: a stretch toward the far wall, a hop of an arc, three wing beats, feet tucked.
    private static AnimationClip Push() => Pose("Push", PushSeconds, false,
        AnimationCurve.SmoothThrough((0f, -0.06f), (0.2f, 0f), (PushSeconds, 0.06f)),
        AnimationCurve.SmoothThrough((0f, 0f), (0.18f, 0.26f), (PushSeconds, 0f)),
        AnimationCurve.SmoothThrough((0f, 22f), (0.07f, 8f), (0.27f, 14f), (PushSeconds, 4f)),
        AnimationCurve.SmoothThrough((0f, 1.24f), (0.08f, 0.9f), (0.16f, 1.05f), (0.26f, 1f), (PushSeconds, 1.06f)),
        AnimationCurve.SmoothThrough((0f, 0.8f), (0.08f, 1.1f), (0.16f, 0.97f), (0.26f, 1f), (PushSeconds, 1f)),
        AnimationCurve.SmoothThrough((0f, -10f), (0.05f, -75f), (0.11f, 18f), (0.17f, -75f), (0.23f, 18f), (0.29f, -70f), (0.35f, 10f), (PushSeconds, 4f)),
        AnimationCurve.SmoothThrough((0f, -20f), (0.08f, -55f), (0.3f, -50f), (PushSeconds, -22f)));

    // The landing: the chicken turns round at once, its back to the new wall, and its squash against it springs back.
    private static AnimationClip Land() => Pose("Land", 0.2f, false,
        AnimationCurve.SmoothThrough((0f, 0.1f), (0.2f, 0.04f)),
        AnimationCurve.Constant(0f, 0.2f, 0f),
        AnimationCurve.SmoothThrough((0f, -8f), (0.1f, -14f), (0.2f, -8f)),
        AnimationCurve.SmoothThrough((0f, -0.82f), (0.1f, -1.08f), (0.2f, -1f)),
        AnimationCurve.SmoothThrough((0f, 1.14f), (0.1f, 0.95f), (0.2f, 1f)),
        AnimationCurve.SmoothThrough((0f, -30f), (0.1f, 10f), (0.2f, 4f)),
        AnimationCurve.SmoothThrough((0f, -10f), (0.2f, -22f)));

    private static AnimatorController BuildElectricity()
    {
        const float seconds = 0.27f;
        var slice = seconds / HazardArt.BoltCount;
        var clip = new AnimationClip("Crackle", seconds, loop: true);
        for (var i = 0; i < HazardArt.BoltCount; i++)
        {
            // Each arc shows for its third of the loop only.
            var on = i * slice;
            var alpha = i == 0
                ? AnimationCurve.SteppedThrough((0f, 1f), (slice, 0f), (seconds, 0f))
                : i == HazardArt.BoltCount - 1
                    ? AnimationCurve.SteppedThrough((0f, 0f), (on, 1f), (seconds, 1f))
                    : AnimationCurve.SteppedThrough((0f, 0f), (on, 1f), (on + slice, 0f), (seconds, 0f));
            clip.Animate("Bolt" + i, SpriteAlpha, alpha);
        }
        clip.AnimateLocalScale("Glow", AnimationCurve.LinearThrough((0f, 0.9f), (0.09f, 1.12f), (0.18f, 0.95f), (seconds, 0.9f)),
            AnimationCurve.LinearThrough((0f, 1f), (0.09f, 1.25f), (0.18f, 0.9f), (seconds, 1f)));
        return Looping("Electricity", clip);
    }

    /// <summary>The alpha of the sprite renderer on the bound object.</summary>
    public static IAnimatedProperty SpriteAlpha { get; } = new ComponentFloatProperty<SpriteRenderer>(static (r, a) => r.Color = r.Color.WithAlpha(a));

    private static AnimatorController Looping(string name, AnimationClip clip)
    {
        var controller = new AnimatorController(name);
        controller.AddState(clip.Name, clip);
        return controller;
    }

    private static AnimationCurve Pulse(float seconds, float from, float to) =>
        AnimationCurve.SmoothThrough((0f, from), (seconds * 0.5f, to), (seconds, from));
}
