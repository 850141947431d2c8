using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>
/// Builds a rope: links of dynamic boxes hung one below the other, the first pinned to a world point and each
/// other one hinged to the link above, with a weight at the end. This is the shape the puzzle's ropes take.
/// </summary>
internal static class RopeScene
{
    public const float LinkLength = 0.5f;

    /// <summary>Hangs a rope of <paramref name="links"/> links from a world point; returns the links top first, then the weight.</summary>
    public static List<GameObject> Hang(PhysicsRig rig, Vector2 top, int links, Transform? parent = null)
    {
        var result = new List<GameObject>();
        Rigidbody2D? above = null;
        for (var i = 0; i <= links; i++)
        {
            var isWeight = i == links;
            var go = rig.Object(isWeight ? "Weight" : $"Link{i}", top.X, top.Y - (i + 0.5f) * LinkLength, parent);
            go.Tag = isWeight ? "Untagged" : "Rope";
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = isWeight ? new Vector2(0.5f, LinkLength) : new Vector2(0.1f, LinkLength);
            var body = go.AddComponent<Rigidbody2D>();
            var hinge = go.AddComponent<HingeJoint2D>();
            hinge.Anchor = new Vector2(0f, LinkLength / 2f); // the top end of the link
            hinge.ConnectedBody = above;
            above = body;
            result.Add(go);
        }
        return result;
    }
}
