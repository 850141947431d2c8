using System.Numerics;

namespace Engine;

/// <summary>A bone of a live skeleton: its current pose relative to its parent and its pose in skeleton space.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    /// <summary>The bone's setup.</summary>
    public BoneData Data { get; }

    /// <summary>The parent bone, or null for the root.</summary>
    public Bone? Parent { get; }

    /// <summary>Position x relative to the parent.</summary>
    public float X { get; set; }

    /// <summary>Position y relative to the parent.</summary>
    public float Y { get; set; }

    /// <summary>Rotation relative to the parent, in degrees counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Scale along the bone's x axis.</summary>
    public float ScaleX { get; set; }

    /// <summary>Scale along the bone's y axis.</summary>
    public float ScaleY { get; set; }

    /// <summary>The bone's pose in skeleton space, as of the last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 WorldMatrix { get; private set; } = Matrix3x2.Identity;

    /// <summary>The bone's origin in skeleton space, as of the last world update.</summary>
    public Vector2 WorldPosition => WorldMatrix.Translation;

    /// <summary>Puts the bone back to its setup pose.</summary>
    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld()
    {
        var local = SkeletonMath.Pose(X, Y, Rotation, ScaleX, ScaleY);
        WorldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
    }

    /// <inheritdoc />
    public override string ToString() => Data.Name;
}
