namespace Engine;

/// <summary>
/// A skeleton's setup, built in code and shared by every skeleton made from it: bones with parents and
/// setup poses, slots in draw order, skins (with a default skin), animations by name and an optional
/// shared material, so tinting that material tints every skeleton made from this data.
/// </summary>
public sealed class SkeletonData
{
    /// <summary>The name of the skin every skeleton data has, the fallback of every other skin.</summary>
    public const string DefaultSkinName = "default";

    private readonly List<BoneData> bones = new();
    private readonly List<SlotData> slots = new();
    private readonly Dictionary<string, Skin> skins = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SkeletonClip> animations = new(StringComparer.Ordinal);

    /// <summary>Creates an empty setup with its default skin.</summary>
    public SkeletonData(string name)
    {
        Name = name;
        DefaultSkin = new Skin(this, DefaultSkinName);
        skins.Add(DefaultSkinName, DefaultSkin);
    }

    /// <summary>The skeleton's name, for logs and messages.</summary>
    public string Name { get; }

    /// <summary>The bones, parents before children.</summary>
    public IReadOnlyList<BoneData> Bones => bones;

    /// <summary>The slots in draw order (later on top).</summary>
    public IReadOnlyList<SlotData> Slots => slots;

    /// <summary>The skin that holds the base attachments; others fall back on it.</summary>
    public Skin DefaultSkin { get; }

    /// <summary>Every skin by name, the default one included.</summary>
    public IReadOnlyDictionary<string, Skin> Skins => skins;

    /// <summary>Every animation by name.</summary>
    public IReadOnlyDictionary<string, SkeletonClip> Animations => animations;

    /// <summary>The material world skeletons made from this data draw with when their renderer has none.</summary>
    public Material? Material { get; set; }

    /// <summary>Adds a bone under a parent (null for the root) with a setup pose.</summary>
    public BoneData AddBone(string name, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        if (FindBone(name) is not null) throw new ArgumentException($"Skeleton '{Name}' already has a bone '{name}': give each bone its own name.", nameof(name));
        var parentData = parent is null ? null : GetBone(parent);
        if (parentData is null && bones.Count > 0) throw new ArgumentException($"Skeleton '{Name}' already has root bone '{bones[0].Name}': give '{name}' a parent.", nameof(parent));
        var bone = new BoneData(bones.Count, name, parentData) { X = x, Y = y, Rotation = rotation, ScaleX = scaleX, ScaleY = scaleY };
        bones.Add(bone);
        return bone;
    }

    /// <summary>Adds a slot on a bone, drawn above the slots added before it, showing an attachment of the skin in the setup pose.</summary>
    public SlotData AddSlot(string name, string bone, string? setupAttachment = null, Color? setupColor = null)
    {
        if (FindSlot(name) is not null) throw new ArgumentException($"Skeleton '{Name}' already has a slot '{name}': give each slot its own name.", nameof(name));
        var slot = new SlotData(slots.Count, name, GetBone(bone)) { SetupAttachment = setupAttachment, SetupColor = setupColor ?? Color.White };
        slots.Add(slot);
        return slot;
    }

    /// <summary>Adds an empty skin; fill it with <see cref="Skin.SetAttachment(string, SpriteAttachment)"/>.</summary>
    public Skin AddSkin(string name)
    {
        if (skins.ContainsKey(name)) throw new ArgumentException($"Skeleton '{Name}' already has a skin '{name}'.", nameof(name));
        var skin = new Skin(this, name);
        skins.Add(name, skin);
        return skin;
    }

    /// <summary>Adds an empty animation of a duration in seconds; key it through its timelines.</summary>
    public SkeletonClip AddAnimation(string name, float duration)
    {
        if (duration < 0f) throw new ArgumentOutOfRangeException(nameof(duration), duration, "An animation's duration cannot be negative.");
        if (animations.ContainsKey(name)) throw new ArgumentException($"Skeleton '{Name}' already has an animation '{name}'.", nameof(name));
        var clip = new SkeletonClip(this, name, duration);
        animations.Add(name, clip);
        return clip;
    }

    /// <summary>The bone with a name, or null.</summary>
    public BoneData? FindBone(string name)
    {
        foreach (var b in bones)
        {
            if (b.Name == name) return b;
        }
        return null;
    }

    /// <summary>The slot with a name, or null.</summary>
    public SlotData? FindSlot(string name)
    {
        foreach (var s in slots)
        {
            if (s.Name == name) return s;
        }
        return null;
    }

    /// <summary>The skin with a name, or null.</summary>
    public Skin? FindSkin(string name) => skins.GetValueOrDefault(name);

    /// <summary>The animation with a name, or null when the data has none (for optional animations).</summary>
    public SkeletonClip? FindAnimation(string name) => animations.GetValueOrDefault(name);

    /// <summary>The bone with a name; fails naming the skeleton when there is none.</summary>
    public BoneData GetBone(string name) => FindBone(name) ?? throw new ArgumentException($"Skeleton '{Name}' has no bone '{name}': add it with AddBone first.", nameof(name));

    /// <summary>The slot with a name; fails naming the skeleton when there is none.</summary>
    public SlotData GetSlot(string name) => FindSlot(name) ?? throw new ArgumentException($"Skeleton '{Name}' has no slot '{name}': add it with AddSlot first.", nameof(name));

    /// <summary>The skin with a name; fails with the list of skins when there is none.</summary>
    public Skin GetSkin(string name) => FindSkin(name) ?? throw new ArgumentException(
        $"Skeleton '{Name}' has no skin '{name}' (skins: {string.Join(", ", skins.Keys)}): add it with AddSkin or fix the name.", nameof(name));

    /// <summary>The animation with a name; fails with the list of animations when there is none.</summary>
    public SkeletonClip GetAnimation(string name) => FindAnimation(name) ?? throw new ArgumentException(
        $"Skeleton '{Name}' has no animation '{name}' (animations: {string.Join(", ", animations.Keys)}): add it to the data, or look optional ones up with FindAnimation first.", nameof(name));

    /// <inheritdoc />
    public override string ToString() => Name;
}
