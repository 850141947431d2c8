/*
 * Copies a hierarchy in two passes that share one map and one pair list. CopyObject first recurses
 * from parent to children, creating objects and components and recording which original became
 * which copy. CloneDetached then runs CopyFrom on the recorded pairs, once the map is complete.
 */
namespace Engine;

/// <summary>Copies a whole hierarchy: objects, transforms, components and their designer data.</summary>
internal static class Cloner
{
    /// <summary>Builds a detached copy of <paramref name="original"/> (a scene object when <paramref name="asTemplate"/> is false).</summary>
    public static GameObject CloneDetached(Runtime runtime, GameObject original, bool asTemplate)
    {
        var map = new CloneMap(runtime.FieldCopier);
        var pairs = new List<(Component Source, Component Copy)>();
        var root = CopyObject(runtime, original, asTemplate, null, map, pairs);
        // A root field may point at a grandchild's component; run any earlier, Remap would find no
        // copy and keep the original.
        foreach (var (source, copy) in pairs) copy.CopyFrom(source, map);
        return root;
    }

    private static GameObject CopyObject(Runtime runtime, GameObject source, bool asTemplate, Transform? parent, CloneMap map, List<(Component, Component)> pairs)
    {
        var copy = runtime.CreateDetached(source.Name, asTemplate);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSelfSilently(source.ActiveSelf);
        copy.Transform.CopyLocalPose(source.Transform);
        if (parent is not null) copy.Transform.AttachUnchecked(parent);
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);

        foreach (var component in source.ComponentList)
        {
            // The copy's own transform already exists and was posed and mapped above.
            if (component is Transform || component.IsDestroyed) continue;
            var clone = (Component)(Activator.CreateInstance(component.GetType())
                ?? throw new InvalidOperationException($"{component.GetType().Name} needs a parameterless constructor to be cloned."));
            // The Enabled setter would notify the lifecycle, and the default CopyFrom skips fields
            // declared on Behaviour, so the flag is carried here.
            if (component is Behaviour b) ((Behaviour)clone).SetEnabledSilently(b.Enabled);
            clone.Attach(copy);
            copy.ComponentList.Add(clone);
            map.Add(component, clone);
            pairs.Add((component, clone));
        }
        foreach (var child in source.Transform.ChildList)
        {
            CopyObject(runtime, child.GameObject, asTemplate, copy.Transform, map, pairs);
        }
        return copy;
    }
}
