/*
 * Checks where QuadMath puts a drawing on the target, in pixels with y down. WorldToTarget
 * combines a world-to-screen matrix with the target's height, and SpriteCorners uses the result to
 * fill a span of four corners supplied by the caller. Index 0 is the texture's top-left and index
 * 2 its bottom-right, wherever they land on screen. The last test starts from a texture-to-target
 * matrix instead, and reads the needed density and the culling from it.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Desktop.Tests.Rendering;

public class QuadMathTests
{
    // A 100 x 50 drawing at 100 pixels per unit is 1 x 0.5 world units; a size-5 camera on 960 rows shows 96 pixels per unit.
    private static readonly Sprite Card = new("card", new VectorDrawing("card", 100, 50));

    /// <summary>
    /// The unmoved card is 96 x 48 pixels about (270, 480), so its top-left is (270 - 48, 480 - 24)
    /// = (222, 456). Moving it one unit adds 96 to x. A quarter turn swaps the half sides, which
    /// puts the texture's top-left at the lower left, (246, 528).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector2, Vector2> Poses => new()
    {
        // name, euler degrees, scale, x, expected texture top-left, expected texture bottom-right (target pixels, y down)
        { "plain", Vector3.Zero, Vector3.One, 0f, new Vector2(222, 456), new Vector2(318, 504) },
        { "moved", Vector3.Zero, Vector3.One, 1f, new Vector2(318, 456), new Vector2(414, 504) },
        { "turned a quarter", new Vector3(0, 0, 90), Vector3.One, 0f, new Vector2(246, 528), new Vector2(294, 432) },
        { "mirrored", Vector3.Zero, new Vector3(-1, 1, 1), 0f, new Vector2(318, 456), new Vector2(222, 504) },
        { "half turn about y", new Vector3(0, 180, 0), Vector3.One, 0f, new Vector2(318, 456), new Vector2(222, 504) },
        { "upside down", Vector3.Zero, new Vector3(1, -2, 1), 0f, new Vector2(222, 528), new Vector2(318, 432) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void CornersGoThroughTheFullWorldMatrix(string name, Vector3 euler, Vector3 scale, float x, Vector2 topLeft, Vector2 bottomRight)
    {
        using var game = new HeadlessGame(_ => { });
        var camera = game.Runtime.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var parent = game.Runtime.CreateObject("parent");
        // The offset sits on the parent while the turn and scale sit on the card, so a matrix made
        // from the card's local values alone would fail the "moved" row.
        parent.Transform.Position = new Vector3(x, 0, 0);
        var card = game.Runtime.CreateObject("card", parent.Transform);
        card.Transform.LocalEulerAngles = euler;
        card.Transform.LocalScale = scale;

        var toTarget = QuadMath.WorldToTarget(camera.WorldToScreenMatrix, 960);
        Span<Vector2> corners = stackalloc Vector2[4];
        QuadMath.SpriteCorners(Card, false, false, card.Transform.LocalToWorldMatrix, toTarget, corners);

        Near(topLeft, corners[0], name);
        Near(bottomRight, corners[2], name);
        // The other two corners complete a parallelogram.
        Near(corners[0] + corners[2] - corners[1], corners[3], name);
    }

    [Fact]
    public void FlippingMirrorsAboutThePivot()
    {
        var pivoted = new Sprite("low", new VectorDrawing("low", 100, 100), 100f, new Vector2(0.5f, 0f));
        // The sprite is one unit high and is scaled to 100 pixels, so it reaches from y = 100 up
        // to 200. The target height of 200 turns y over: 200 - 200 = 0 is the top edge and 200 -
        // 100 = 100 the bottom.
        var toTarget = QuadMath.WorldToTarget(Matrix4x4.CreateTranslation(100, 100, 0), 200);
        Span<Vector2> plain = stackalloc Vector2[4];
        Span<Vector2> flipped = stackalloc Vector2[4];
        QuadMath.SpriteCorners(pivoted, false, false, Matrix4x4.CreateScale(100), toTarget, plain);
        QuadMath.SpriteCorners(pivoted, true, true, Matrix4x4.CreateScale(100), toTarget, flipped);

        // Pivot at the bottom middle: the picture stands on (100, 100) and a double flip hangs it below, mirrored.
        Near(new Vector2(50, 0), plain[0], "plain top-left");
        Near(new Vector2(150, 100), plain[2], "plain bottom-right");
        Near(new Vector2(150, 200), flipped[0], "flipped top-left");
        Near(new Vector2(50, 100), flipped[2], "flipped bottom-right");
    }

    [Fact]
    public void DensityAndCullingFollowTheQuadOnScreen()
    {
        var drawing = new VectorDrawing("d", 100, 50);
        // System.Numerics applies the left matrix first, so the unit square is scaled before it is
        // moved and covers (10, 10) to (210, 110). That is 200 pixels for 100 drawing units, hence
        // a density of 2.
        var textureToTarget = Matrix4x4.CreateScale(200, 100, 1) * Matrix4x4.CreateTranslation(10, 10, 0);
        Assert.Equal(2f, QuadMath.NeededDensity(textureToTarget, drawing), 3);

        Span<Vector2> corners = stackalloc Vector2[4];
        QuadMath.Corners(textureToTarget, corners);
        Assert.False(QuadMath.IsOutside(corners, 540, 960));
        // The shift takes x from 10..210 to -290..-90, wholly left of the target.
        QuadMath.Corners(textureToTarget * Matrix4x4.CreateTranslation(-300, 0, 0), corners);
        Assert.True(QuadMath.IsOutside(corners, 540, 960));
    }

    private static void Near(Vector2 expected, Vector2 actual, string what) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-2f, $"{what}: expected {expected}, got {actual}");
}
