namespace Engine;

/// <summary>Animates a colour of a component on the bound object (r, g, b, a), through a getter and a setter.</summary>
/// <typeparam name="T">The component type, found on the bound object itself.</typeparam>
public sealed class ComponentColorProperty<T> : IAnimatedProperty where T : class
{
    private readonly Func<T, Color> getter;
    private readonly Action<T, Color> setter;

    /// <summary>A property over a colour, for example <c>(image => image.Color, (image, c) => image.Color = c)</c>.</summary>
    public ComponentColorProperty(Func<T, Color> getter, Action<T, Color> setter)
    {
        this.getter = getter;
        this.setter = setter;
    }

    /// <inheritdoc />
    public int Channels => 4;

    /// <inheritdoc />
    public void Apply(GameObject target, ReadOnlySpan<float> values)
    {
        var component = target.GetComponent<T>();
        if (component is not null) setter(component, ChannelValues.Merge(getter(component), values));
    }
}
