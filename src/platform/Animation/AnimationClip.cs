namespace Engine;

/// <summary>
/// Keyframed motion for an <see cref="Animator"/>: curves over time for properties of the animator's object
/// and its descendants, found by path. Clips are shared assets: many animators may play one clip.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationBinding> bindings = new();

    /// <summary>Creates an empty clip of a length in seconds.</summary>
    public AnimationClip(string name, float length, bool loop = false)
    {
        if (length < 0f) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length cannot be negative.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    /// <summary>True when the clip starts over at its end; otherwise it holds its last pose.</summary>
    public bool Loop { get; }

    /// <summary>What the clip animates.</summary>
    public IReadOnlyList<AnimationBinding> Bindings => bindings;

    /// <summary>Animates a property of the object at a path (empty for the animator's own) with one curve per channel, null to leave a channel alone.</summary>
    public AnimationClip Animate(string path, IAnimatedProperty property, params AnimationCurve?[] curves)
    {
        ArgumentNullException.ThrowIfNull(property);
        if (property.Channels is < 1 or > 4) throw new ArgumentException("An animated property has 1 to 4 channels.", nameof(property));
        if (curves.Length != property.Channels)
        {
            throw new ArgumentException($"{property.GetType().Name} has {property.Channels} channels but {curves.Length} curves were given: pass one curve (or null) per channel.", nameof(curves));
        }
        bindings.Add(new AnimationBinding(path, property, (AnimationCurve?[])curves.Clone()));
        return this;
    }

    /// <summary>Animates the local position of the object at a path; a null curve leaves that axis alone.</summary>
    public AnimationClip AnimateLocalPosition(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z = null) =>
        Animate(path, AnimatedProperties.LocalPosition, x, y, z);

    /// <summary>Animates the local scale of the object at a path; a null curve leaves that axis alone.</summary>
    public AnimationClip AnimateLocalScale(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z = null) =>
        Animate(path, AnimatedProperties.LocalScale, x, y, z);

    /// <summary>Animates the local rotation about z, in degrees, of the object at a path.</summary>
    public AnimationClip AnimateLocalRotationZ(string path, AnimationCurve degrees) =>
        Animate(path, AnimatedProperties.LocalRotationZ, degrees);

    /// <summary>Animates the alpha of the canvas group on the object at a path.</summary>
    public AnimationClip AnimateGroupAlpha(string path, AnimationCurve alpha) =>
        Animate(path, AnimatedProperties.GroupAlpha, alpha);

    /// <summary>Animates the colour of the image or text on the object at a path; a null curve leaves that channel alone.</summary>
    public AnimationClip AnimateGraphicColor(string path, AnimationCurve? r, AnimationCurve? g, AnimationCurve? b, AnimationCurve? a) =>
        Animate(path, AnimatedProperties.GraphicColor, r, g, b, a);

    /// <summary>Writes the clip's values at a time (looped or held per <see cref="Loop"/>) into the bound objects; a missing object is skipped.</summary>
    internal void Sample(float time, GameObject?[] targets)
    {
        var t = LocalTime(time);
        Span<float> values = stackalloc float[4];
        for (var i = 0; i < bindings.Count; i++)
        {
            var target = targets[i];
            if (!target.IsAlive()) continue;
            var binding = bindings[i];
            var curves = binding.CurveArray;
            for (var c = 0; c < curves.Length; c++) values[c] = curves[c]?.Evaluate(t) ?? float.NaN;
            binding.Property.Apply(target, values[..curves.Length]);
        }
    }

    /// <summary>The time within one pass that a state time shows.</summary>
    internal float LocalTime(float time)
    {
        if (Length <= 0f) return 0f;
        if (!Loop) return Math.Clamp(time, 0f, Length);
        var t = time % Length;
        return t < 0f ? t + Length : t;
    }
}
