/*
 * Covers the point list of LineRenderer, the way one line mirrors another, and what clones and
 * shared materials carry over. A follower calls FollowPositions with its source and a mark that it
 * keeps between calls and passes by reference, starting at -1. After each call its points must
 * equal the source's, whatever was edited since. Two tests also measure that following a growing
 * line allocates nothing on the calling thread, which holds only after room has been made
 * beforehand.
 */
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
        // Points added by raising the count start at zero until they are set.
        Assert.Equal(Vector3.Zero, line.GetPosition(0));

        line.PositionCount = 1;
        Assert.Equal(1, line.PositionCount);
        // Index 1 was valid while the count was 3. The check goes by the current count, not by the
        // room left over from before.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(1, Vector3.One));
        Assert.Contains("PositionCount", error.Message);

        // SetPositions also sets the count, so the line goes from one point to two without
        // touching PositionCount.
        line.SetPositions(new[] { Vector3.One, Vector3.UnitX });
        Assert.Equal(2, line.PositionCount);
        // The span is larger than the line on purpose: the return value tells how many entries
        // were filled, here 2 of 4.
        Span<Vector3> copy = stackalloc Vector3[4];
        Assert.Equal(2, line.GetPositions(copy));
        Assert.Equal(Vector3.UnitX, copy[1]);
    }

    /// <summary>
    /// Each name must match a case in the switch below. A name without one would run with no edit
    /// and prove nothing.
    /// </summary>
    public static TheoryData<string> FollowerEdits => new() { "grow", "shrink", "middle", "replace", "follower edited", "second follower" };

    [Theory]
    [MemberData(nameof(FollowerEdits))]
    public void FollowerEqualsItsSourceAfterEveryKindOfEdit(string edit)
    {
        using var game = new HeadlessGame(_ => { });
        var source = game.Runtime.CreateObject("neck").AddComponent<LineRenderer>();
        var follower = game.Runtime.CreateObject("outline").AddComponent<LineRenderer>();
        var other = game.Runtime.CreateObject("shadow").AddComponent<LineRenderer>();
        // Every follower needs a mark of its own, since it records how far that one follower has
        // caught up.
        long mark = -1, otherMark = -1;
        source.SetPositions(Enumerable.Range(0, 50).Select(i => new Vector3(i, 0, 0)).ToArray());
        // The first call brings over all 50 points, so the edit that follows meets a follower
        // already in step.
        follower.FollowPositions(source, ref mark);

        switch (edit)
        {
            case "grow":
                source.PositionCount = 53;
                source.SetPosition(52, Vector3.One);
                break;
            case "shrink":
                source.PositionCount = 20;
                break;
            case "middle":
                source.SetPosition(3, new Vector3(9, 9, 9));
                break;
            case "replace":
                source.SetPositions(new[] { Vector3.UnitY, Vector3.UnitZ });
                break;
            case "follower edited":
                // The follower's own change must be undone as well. Copying only the new 51st
                // point would leave (7, 7, 7) at index 1.
                follower.SetPosition(1, new Vector3(7, 7, 7));
                source.PositionCount = 51;
                break;
            case "second follower":
                // The second follower catches up with the edit before the first one does. The
                // first must still see that edit afterwards, so one follower's call may not use up
                // the change for another.
                other.FollowPositions(source, ref otherMark);
                source.SetPosition(2, new Vector3(5, 5, 5));
                other.FollowPositions(source, ref otherMark);
                break;
        }
        follower.FollowPositions(source, ref mark);

        Assert.Equal(source.Positions.ToArray(), follower.Positions.ToArray());
        if (edit == "second follower") Assert.Equal(source.Positions.ToArray(), other.Positions.ToArray());
    }

    [Fact]
    public void AFollowerGrowingWithItsSourceAllocatesNothingWithinTheSourcesRoom()
    {
        using var game = new HeadlessGame(_ => { });
        var source = game.Runtime.CreateObject("neck").AddComponent<LineRenderer>();
        var follower = game.Runtime.CreateObject("outline").AddComponent<LineRenderer>();
        // More than the 4000 points the loop reaches, so the source never has to grow while bytes
        // are counted.
        source.EnsureCapacity(4096);
        long mark = -1;
        source.PositionCount = 2;
        follower.FollowPositions(source, ref mark); // takes the source's room

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Each round adds one point and follows at once, as a line drawn frame by frame would.
        for (var i = 2; i < 4000; i++)
        {
            source.PositionCount = i + 1;
            source.SetPosition(i, new Vector3(i, 0, 0));
            follower.FollowPositions(source, ref mark);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Compared after the measurement, because ToArray allocates.
        Assert.Equal(source.Positions.ToArray(), follower.Positions.ToArray());
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ALineAndItsFollowerGrowingPastADoublingAllocateNothingOnceTheirNextRoomIsMade()
    {
        using var game = new HeadlessGame(_ => { });
        var source = game.Runtime.CreateObject("neck").AddComponent<LineRenderer>();
        var follower = game.Runtime.CreateObject("outline").AddComponent<LineRenderer>();
        source.EnsureCapacity(2048);
        long mark = -1;
        // Continues from the current count, so the second call picks up at 1600 and not at 0. As a
        // local function that is only called directly, it needs no closure object on the heap,
        // which would spoil the zero.
        void Lay(int upTo)
        {
            for (var i = source.PositionCount; i < upTo; i++)
            {
                source.PositionCount = i + 1;
                source.SetPosition(i, new Vector3(i, 0, 0));
                follower.FollowPositions(source, ref mark);
            }
        }

        // Past three quarters of the room both lines have their next arrays made on the thread pool.
        Lay(1600);
        // The spares come from other threads at a time of their own, so the test polls for them,
        // with a limit that keeps a missing spare from hanging the run.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!(source.SpareReady && follower.SpareReady) && DateTime.UtcNow < deadline) Thread.Sleep(1);
        Assert.True(source.SpareReady && follower.SpareReady, "the pool made no spares within 30 s");

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Crosses 2048, where both lines must move to their spare arrays. The counter sees only
        // this thread, so what the pool allocated does not show.
        Lay(2100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(2100, follower.PositionCount);
        // Checks every point, as those laid before the switch to the new array must survive it.
        for (var i = 0; i < 2100; i++) Assert.Equal(new Vector3(i, 0, 0), follower.GetPosition(i));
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
        // Writing to the clone must leave the template alone, which shows that the points are
        // copied and not shared. The sprite below is the opposite case: both renderers hold the
        // same object.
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
        // Multiplied channel by channel: 0.5 * 1, 1 * 0.5 and 1 * 1.
        Assert.Equal(new Color(0.5f, 0.5f, 1f), sprite.EffectiveColor);

        var mesh = go.AddComponent<MeshRenderer>();
        mesh.SharedMaterial = material;
        // Changed after the mesh was given the material, so the mesh must read the colour at the
        // time of the call. Red times the draw's half transparent white gives red with alpha 0.5.
        material.Color = Color.Red;
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), mesh.EffectiveColor(new SpriteDraw(sprite.Sprite!, Matrix4x4.Identity, new Color(1f, 1f, 1f, 0.5f))));
    }
}
