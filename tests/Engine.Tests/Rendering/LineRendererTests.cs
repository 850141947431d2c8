using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class LineRendererTests
{
    [Fact]
    public void PointsGrowShrinkAndAreCheckedByIndex()
    {
        using var game = new HeadlessGame(_ => { });
        var line = game.Runtime.CreateObject("line").AddComponent<LineRenderer>();
        line.PositionCount = 3;
        line.SetPosition(2, new Vector3(1, 2, 3));
        Assert.Equal(new Vector3(1, 2, 3), line.GetPosition(2));
        Assert.Equal(Vector3.Zero, line.GetPosition(0));

        line.PositionCount = 1;
        Assert.Equal(1, line.PositionCount);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(1, Vector3.One));
        Assert.Contains("PositionCount", error.Message);

        line.SetPositions(new[] { Vector3.One, Vector3.UnitX });
        Assert.Equal(2, line.PositionCount);
        Span<Vector3> copy = stackalloc Vector3[4];
        Assert.Equal(2, line.GetPositions(copy));
        Assert.Equal(Vector3.UnitX, copy[1]);
    }

    [Fact]
    public void ClonesCopyPointsAndDesignerFields()
    {
        using var game = new HeadlessGame(_ => { });
        var runtime = game.Runtime;
        var template = runtime.CreateTemplate("Neck");
        var line = template.AddComponent<LineRenderer>();
        line.SetPositions(new[] { Vector3.Zero, Vector3.One });
        line.StartWidth = 0.4f;
        line.EndColor = Color.Red;
        line.UseWorldSpace = false;
        var sprite = template.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("dot", new VectorDrawing("dot", 8, 8));
        sprite.FlipX = true;

        var clone = runtime.Instantiate(template);
        var clonedLine = clone.GetComponent<LineRenderer>()!;
        Assert.Equal(2, clonedLine.PositionCount);
        Assert.Equal(Vector3.One, clonedLine.GetPosition(1));
        Assert.Equal(0.4f, clonedLine.StartWidth);
        Assert.Equal(Color.Red, clonedLine.EndColor);
        Assert.False(clonedLine.UseWorldSpace);
        clonedLine.SetPosition(0, Vector3.UnitY);
        Assert.Equal(Vector3.Zero, line.GetPosition(0));

        var clonedSprite = clone.GetComponent<SpriteRenderer>()!;
        Assert.Same(sprite.Sprite, clonedSprite.Sprite);
        Assert.True(clonedSprite.FlipX);
    }

    [Fact]
    public void RoundingStartsOffAndIsCopiedByClones()
    {
        using var game = new HeadlessGame(_ => { });
        var line = game.Runtime.CreateObject("neck").AddComponent<LineRenderer>();
        // Sharp corners and flat ends stay the look of every line that does not ask for rounding.
        Assert.Equal(0, line.NumCornerVertices);
        Assert.Equal(0, line.NumCapVertices);

        line.NumCornerVertices = 6;
        line.NumCapVertices = 4;
        var clone = game.Runtime.Instantiate(line.GameObject).GetComponent<LineRenderer>()!;
        Assert.Equal(6, clone.NumCornerVertices);
        Assert.Equal(4, clone.NumCapVertices);
    }

    [Fact]
    public void TintsMultiplyWithTheSharedMaterial()
    {
        using var game = new HeadlessGame(_ => { });
        var material = new Material("skin") { Color = new Color(0.5f, 1f, 1f) };
        var go = game.Runtime.CreateObject("a");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.SharedMaterial = material;
        sprite.Color = new Color(1f, 0.5f, 1f);
        Assert.Equal(new Color(0.5f, 0.5f, 1f), sprite.EffectiveColor);

        var mesh = go.AddComponent<MeshRenderer>();
        mesh.SharedMaterial = material;
        material.Color = Color.Red;
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), mesh.EffectiveColor(new SpriteDraw(sprite.Sprite!, Matrix4x4.Identity, new Color(1f, 1f, 1f, 0.5f))));
    }
}
