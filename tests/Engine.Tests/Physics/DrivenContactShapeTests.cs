/*
 * Calls DrivenContacts2D.Touches directly with pairs of Aether shapes, without a world or bodies.
 * Cases lists the shape pairs with three gaps each; every theory turns a gap into a distance with
 * Reach, puts A at the origin and B to its right, and checks the answer. The solid test also
 * checks contact points and normal, the sensor test only the overlap. Edge against edge is tested
 * apart, as it gives no contact.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Tests.Physics;

/// <summary>The shape test behind contacts between driven bodies, on each pair of shape kinds side by side along x.</summary>
public sealed class DrivenContactShapeTests
{
    // Every shape reaches 0.5 to either side of its centre along x, except the edge, a vertical segment through it.
    private static Shape Make(string kind) => kind switch
    {
        "circle" => new CircleShape(0.5f, 1f),
        "box" => new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.5f), 1f),
        "polygon" => new PolygonShape(new Vertices { new(-0.5f, -0.5f), new(0.5f, 0f), new(-0.5f, 0.5f) }, 1f),
        "edge" => new EdgeShape(new AVector2(0f, -0.5f), new AVector2(0f, 0.5f)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Half the width along x on the side facing the other shape. For a box and a circle with gap
    /// 0.1 the centres are 0.5 + 0.5 + 0.1 = 1.1 apart; for a box and an edge, 0.6.
    /// </summary>
    private static float Reach(string kind) => kind == "edge" ? 0f : 0.5f;

    public static TheoryData<string, string, float, bool> Cases()
    {
        var data = new TheoryData<string, string, float, bool>();
        // Aether's colliders take only some orders (edge first, polygon before circle): both orders are tested.
        var pairs = new[]
        {
            ("circle", "circle"), ("circle", "box"), ("box", "circle"), ("box", "box"), ("box", "polygon"),
            ("polygon", "circle"), ("circle", "edge"), ("edge", "circle"), ("box", "edge"), ("edge", "box"), ("edge", "polygon"),
        };
        foreach (var (a, b) in pairs)
        {
            // gap between the facing sides, touching?: overlapping, just touching, apart
            data.Add(a, b, -0.1f, true);
            data.Add(a, b, 0f, true);
            data.Add(a, b, 0.1f, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void SolidShapesTouchWithPointsBetweenThemAndANormalFromAToB(string kindA, string kindB, float gap, bool touching)
    {
        var distance = Reach(kindA) + Reach(kindB) + gap;
        var xfA = new ATransform(AVector2.Zero, 0f);
        var xfB = new ATransform(new AVector2(distance, 0f), 0f);

        var touches = DrivenContacts2D.Touches(Make(kindA), xfA, Make(kindB), xfB, false, out var count, out var normal, out var p0, out var p1);

        Assert.Equal(touching, touches);
        if (!touching)
        {
            // No contact must also mean no points: a caller that reads count should not find
            // leftovers.
            Assert.Equal(0, count);
            return;
        }
        Assert.InRange(count, 1, 2);
        // B lies to the right of A, so the normal must be close to +x whichever order Aether's own
        // collider needs. A swap of the shapes that forgets to flip the normal back fails here.
        Assert.True(normal.X > 0.99f, $"normal {normal} should point from A to B");
        // The second point counts only when count is 2, for example between two flat box sides; a
        // circle touches in one point.
        foreach (var p in count == 2 ? new[] { p0, p1 } : new[] { p0 })
        {
            // The side of A that faces B is at x = Reach(kindA). The margin of 0.2 covers the
            // overlap of 0.1, where a point may lie on either surface or between them.
            Assert.InRange(p.X, Reach(kindA) - 0.2f, Reach(kindA) + 0.2f);
            Assert.InRange(p.Y, -0.55f, 0.55f);
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void SensorShapesTouchByOverlapAloneWithoutPoints(string kindA, string kindB, float gap, bool touching)
    {
        var distance = Reach(kindA) + Reach(kindB) + gap;
        var xfA = new ATransform(AVector2.Zero, 0f);
        var xfB = new ATransform(new AVector2(distance, 0f), 0f);

        // The true argument asks for the sensor test: the same gaps must give the same answers,
        // but no points.
        var touches = DrivenContacts2D.Touches(Make(kindA), xfA, Make(kindB), xfB, true, out var count, out _, out _, out _);

        Assert.Equal(touching, touches);
        Assert.Equal(0, count);
    }

    [Fact]
    public void TwoEdgesNeverTouchSinceAetherHasNoEdgeToEdgeTest()
    {
        var xf = new ATransform(AVector2.Zero, 0f);

        // Both edges lie exactly on each other, the clearest overlap there is, and the answer is
        // still false.
        Assert.False(DrivenContacts2D.Touches(Make("edge"), xf, Make("edge"), xf, false, out var count, out _, out _, out _));
        Assert.Equal(0, count);
    }
}
