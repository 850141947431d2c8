namespace Engine;

/// <summary>Animates one number of a component on the bound object, through a setter (a group's alpha, a light's range).</summary>
/// <typeparam name="T">The component type, found on the bound object itself.</typeparam>
public sealed class ComponentFloatProperty<T> : IAnimatedProperty where T : class
{
    private readonly Action<T, float> setter;

    /// <summary>A property that writes through a setter, for example <c>(group, a) => group.Alpha = a</c>.</summary>
    public ComponentFloatProperty(Action<T, float> setter) => this.setter = setter;

    /// <inheritdoc />
    public int Channels => 1;

    /// <inheritdoc />
    public void Apply(GameObject target, ReadOnlySpan<float> values)
    {
        if (float.IsNaN(values[0])) return;
        var component = target.GetComponent<T>();
        if (component is not null) setter(component, values[0]);
    }
}
