/*
 * Checks when CurvedLineRenderer refills its LineRenderer from the CurvedLinePoint objects below
 * it, and with which positions. Scene builds the line and its points, a test moves, adds or hides
 * points, and the next Step shows through PositionCount whether the line was rebuilt. The expected
 * counts follow LineSmoother at a spacing of 0.15.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Smoothing.Tests;

public class CurvedLineRendererTests
{
    /// <summary>
    /// The builder lambda fills line and points while the game is constructed, so both are complete
    /// when the tuple is returned. The caller owns the game and must dispose it.
    /// </summary>
    private static (HeadlessGame Game, LineRenderer Line, GameObject[] Points) Scene(params Vector3[] at)
    {
        LineRenderer? line = null;
        var points = new List<GameObject>();
        var game = new HeadlessGame(rt =>
        {
            var owner = rt.CreateObject("Rope line");
            line = owner.AddComponent<LineRenderer>();
            owner.AddComponent<CurvedLineRenderer>();
            foreach (var p in at)
            {
                var point = rt.CreateObject("Point", owner.Transform);
                point.Transform.Position = p;
                point.AddComponent<CurvedLinePoint>();
                points.Add(point);
            }
        });
        return (game, line!, points.ToArray());
    }

    [Fact]
    public void TheLineIsRebuiltOnlyWhenAPointMovesFarEnough()
    {
        var (game, line, points) = Scene(new Vector3(0, 0, 0), new Vector3(1, 0, 0));
        using var _ = game;
        game.Step();
        // 1 / 0.15 is 6.67, cut to 6 steps: five samples between the points plus the two points
        // make 7.
        Assert.Equal(7, line.PositionCount);
        line.PositionCount = 0; // a rebuild would fill it again

        // A move of 0.000005 is too small to count, while the 0.001 below is enough; the threshold
        // lies between them.
        points[1].Transform.Position = new Vector3(1.000005f, 0, 0);
        game.Step();
        Assert.Equal(0, line.PositionCount);

        points[1].Transform.Position = new Vector3(1.001f, 0, 0);
        game.Step();
        Assert.Equal(7, line.PositionCount);
    }

    [Fact]
    public void PointsAtTheOriginLeaveTheLineUntouchedUntilOneMoves()
    {
        var (game, line, points) = Scene(Vector3.Zero, Vector3.Zero);
        using var _ = game;
        game.Step(3);
        // Two points exist, yet three frames leave the line empty, as no point has left the
        // origin.
        Assert.Equal(0, line.PositionCount);
        points[0].Transform.Position = new Vector3(0, 1, 0);
        game.Step();
        Assert.True(line.PositionCount >= 2);
    }

    [Fact]
    public void AnAddedPointRebuildsAndInactivePointsAreSkipped()
    {
        var (game, line, points) = Scene(new Vector3(0, 0, 0), new Vector3(0.25f, 0, 0));
        using var _ = game;
        game.Step();
        // 0.25 / 0.15 is cut to 1 step, which adds no samples, so the count equals the number of
        // active points here and below.
        Assert.Equal(2, line.PositionCount);

        var extra = game.Runtime.CreateObject("Extra", points[0].Transform.Parent);
        extra.Transform.Position = new Vector3(0.5f, 0, 0);
        extra.AddComponent<CurvedLinePoint>();
        game.Step();
        Assert.Equal(3, line.PositionCount);

        extra.SetActive(false);
        game.Step();
        Assert.Equal(2, line.PositionCount);
        Assert.Equal(0.1f, line.StartWidth);
    }

    [Fact]
    public void TheLineDrawsTheSmoothedPositionsOfItsPoints()
    {
        Vector3[] at = [new(0, 0, 0), new(1, 0.5f, 0), new(1.5f, -0.5f, 0), new(2, 0, 0)];
        var (game, line, points) = Scene(at);
        using var _ = game;
        game.Step();
        // An exact comparison, so the renderer must pass on the smoother's output unchanged and in
        // the order in which the points were created.
        Assert.Equal(LineSmoother.SmoothLine(at, 0.15f), Drawn(line));

        // A moved point redraws the curve through its new place.
        points[2].Transform.Position = new Vector3(1.5f, 0.8f, 0);
        // Keeps the expected input in step with the moved point.
        at[2] = points[2].Transform.Position;
        game.Step();
        Assert.Equal(LineSmoother.SmoothLine(at, 0.15f), Drawn(line));
    }

    private static Vector3[] Drawn(LineRenderer line) => Enumerable.Range(0, line.PositionCount).Select(line.GetPosition).ToArray();
}
