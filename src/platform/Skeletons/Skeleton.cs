using System.Numerics;

namespace Engine;

/// <summary>
/// A live skeleton made from shared <see cref="SkeletonData"/>: bones with their current pose, slots with
/// their current colour and attachment, and the skin it wears. Posing and reading parts allocate nothing.
/// </summary>
public sealed class Skeleton
{
    /// <summary>Makes a skeleton in its setup pose, wearing the default skin.</summary>
    public Skeleton(SkeletonData data)
    {
        Data = data;
        BoneArray = new Bone[data.Bones.Count];
        for (var i = 0; i < BoneArray.Length; i++)
        {
            var bd = data.Bones[i];
            BoneArray[i] = new Bone(bd, bd.Parent is null ? null : BoneArray[bd.Parent.Index]);
        }
        SlotArray = new Slot[data.Slots.Count];
        for (var i = 0; i < SlotArray.Length; i++)
        {
            var sd = data.Slots[i];
            SlotArray[i] = new Slot(this, sd, BoneArray[sd.Bone.Index]);
        }
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    /// <summary>The shared setup.</summary>
    public SkeletonData Data { get; }

    /// <summary>The bones, parents before children.</summary>
    public IReadOnlyList<Bone> Bones => BoneArray;

    /// <summary>The slots in draw order.</summary>
    public IReadOnlyList<Slot> Slots => SlotArray;

    /// <summary>The skin worn, or null for the default skin alone.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>A tint over the whole skeleton.</summary>
    public Color Color { get; set; } = Color.White;

    internal Bone[] BoneArray { get; }

    internal Slot[] SlotArray { get; }

    /// <summary>Wears the skin of a name; fails with the list of skins when the data has none of that name.</summary>
    public void SetSkin(string skinName) => SetSkin(Data.GetSkin(skinName));

    /// <summary>
    /// Wears a skin (null for the default skin alone): every slot shows the new skin's attachment of the name
    /// it shows now, and slots the skin colours take its colour. Call <see cref="SetSlotsToSetupPose"/> for a clean start.
    /// </summary>
    public void SetSkin(Skin? skin)
    {
        if (skin is not null && (!Data.Skins.TryGetValue(skin.Name, out var own) || !ReferenceEquals(own, skin)))
        {
            throw new ArgumentException($"Skin '{skin.Name}' belongs to another skeleton's data than '{Data.Name}': take skins from this skeleton's data.", nameof(skin));
        }
        Skin = skin;
        foreach (var slot in SlotArray)
        {
            slot.RefreshAttachment();
            if (skin is not null && skin.TryGetSlotColor(slot.Data.Index, out var color)) slot.Color = color;
        }
    }

    /// <summary>Puts bones and slots back to the setup pose.</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    /// <summary>Puts every bone back to its setup pose.</summary>
    public void SetBonesToSetupPose()
    {
        foreach (var bone in BoneArray) bone.SetToSetupPose();
    }

    /// <summary>Puts every slot back to its setup colour and attachment, as the current skin dresses them.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var slot in SlotArray) slot.SetToSetupPose();
    }

    /// <summary>Computes every bone's pose in skeleton space from the current local poses.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in BoneArray) bone.UpdateWorld();
    }

    /// <summary>The attachment of a slot under a name in the current skin, else in the default skin; null when neither has it.</summary>
    public SpriteAttachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin.GetAttachment(slotIndex, name);

    /// <summary>Shows an attachment in a slot by name (null for none); fails when the slot is unknown.</summary>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName) ?? throw new ArgumentException($"Skeleton '{Data.Name}' has no slot '{slotName}'.", nameof(slotName));
        slot.SetAttachmentName(attachmentName);
    }

    /// <summary>The bone with a name, or null.</summary>
    public Bone? FindBone(string name)
    {
        foreach (var bone in BoneArray)
        {
            if (bone.Data.Name == name) return bone;
        }
        return null;
    }

    /// <summary>The slot with a name, or null.</summary>
    public Slot? FindSlot(string name)
    {
        foreach (var slot in SlotArray)
        {
            if (slot.Data.Name == name) return slot;
        }
        return null;
    }

    /// <summary>
    /// Fills a list (cleared first, capacity kept) with the attachments shown, in draw order: each sprite's
    /// matrix from its own space through its bone into skeleton space, then through <paramref name="toTarget"/>,
    /// tinted by slot colour, skeleton colour and <paramref name="tint"/>.
    /// </summary>
    public void WriteParts(List<SpriteDraw> parts, Matrix3x2 toTarget, Color tint)
    {
        parts.Clear();
        var skeletonTint = Color * tint;
        foreach (var slot in SlotArray)
        {
            var attachment = slot.Attachment;
            if (attachment is null) continue;
            var color = slot.Color * skeletonTint;
            if (color.A <= 0f) continue;
            var m = attachment.Offset * slot.Bone.WorldMatrix * toTarget;
            parts.Add(new SpriteDraw(attachment.Sprite, new Matrix4x4(m), color));
        }
    }

    /// <inheritdoc />
    public override string ToString() => Data.Name;
}
