/*
 * Checks how obstacles from a fixed pool of ten per wall are placed ahead of the climbing camera
 * and taken back at a reset. The Walls helper builds the shaft and the obstacles, moves the camera
 * and calls UpdateObstacles once per camera step. After each call it compares every obstacle's
 * height with the one it remembered and logs each change as a placement. The tests draw gaps,
 * order and offsets from that log, so a test that needs a single run or step clears it first.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Hopvale.Tests.Gameplay;

public class LevelObstaclesTests
{
    private sealed class Walls : IDisposable
    {
        /// <summary>
        /// World heights at the last look, by child index. A placement is a difference from these.
        /// </summary>
        private readonly float[] lastRight = new float[10];
        private readonly float[] lastLeft = new float[10];

        public Walls(int seed = 1)
        {
            Game = new HeadlessGame(rt => { }, new HeadlessGameOptions
            {
                Seed = seed,
                Configure = rt =>
                {
                    LevelTemplates.RegisterShaft(rt);
                    LevelTemplates.RegisterObstacle(rt);
                },
            });
            Camera = LevelTemplates.CreateCamera(Game.Runtime);
            var level = Game.Runtime.CreateObject("Level");
            var builder = level.AddComponent<LevelBuilder>();
            // The builder goes first, because the obstacles are hung from the corner anchors it
            // creates.
            builder.Build(Camera);
            Obstacles = level.AddComponent<LevelObstacles>();
            Obstacles.Build(builder.GetBottomLeft(), builder.GetBottomRight(), Camera);
            // The right wall's set is a clone of the left one, which is why its name also says
            // left.
            Right = Game.Runtime.Find("LeftSideObstacles(Clone)")!.Transform;
            Left = Game.Runtime.Find("LeftSideObstacles")!.Transform;
        }

        public HeadlessGame Game { get; }
        public Camera Camera { get; }
        public LevelObstacles Obstacles { get; }
        public Transform Left { get; }
        public Transform Right { get; }

        /// <summary>Every placement seen so far: wall, child index and world height.</summary>
        public List<(bool Right, int Index, float Y)> Placed { get; } = new();

        public float SpawnY => Obstacles.GetSpawnPoint().Position.Y;

        public void Reset()
        {
            // The spawn point is a child of the camera, so the camera must be back at 0 before the
            // first obstacles are placed, or they would land at the height of the last run.
            Camera.Transform.Position = new Vector3(0f, 0f, -10f);
            Obstacles.ResetObstacles();
            // Takes the reset heights as the new baseline, so that returning to the container is
            // not logged as a placement.
            Remember();
        }

        public void StartRun()
        {
            Reset();
            Obstacles.PlaceFirstObstacles();
            Record();
        }

        public void ClimbTo(float cameraY, float step)
        {
            // Every step gets its own update, since one update places at most one obstacle per
            // wall. The step also limits how far past its due height an obstacle can land.
            for (var y = Camera.Transform.Position.Y + step; y <= cameraY; y += step)
            {
                Camera.Transform.Position = new Vector3(0f, y, -10f);
                Obstacles.UpdateObstacles();
                Record();
            }
        }

        public void Update()
        {
            Obstacles.UpdateObstacles();
            Record();
        }

        private void Remember()
        {
            for (var i = 0; i < 10; i++)
            {
                lastRight[i] = Right.GetChild(i).Position.Y;
                lastLeft[i] = Left.GetChild(i).Position.Y;
            }
        }

        private void Record()
        {
            for (var i = 0; i < 10; i++)
            {
                // Compared exactly, without a tolerance: an obstacle that was not moved keeps the
                // very same height.
                var r = Right.GetChild(i).Position.Y;
                if (r != lastRight[i]) Placed.Add((true, i, r));
                var l = Left.GetChild(i).Position.Y;
                if (l != lastLeft[i]) Placed.Add((false, i, l));
            }
            Remember();
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void TheRightWallHoldsTheLeftSetTurnedHalfRoundBelowTheScreen()
    {
        using var walls = new Walls();
        Assert.Equal(10, walls.Left.ChildCount);
        Assert.Equal(10, walls.Right.ChildCount);
        // Measured from the bottom left corner at (-3.6, -6.4), the set hangs 0.52 inwards and 2.5
        // lower. The right one mirrors it.
        Assert.Equal(new Vector3(-3.08f, -8.9f, 0f), walls.Left.Position, Near);
        Assert.Equal(new Vector3(3.08f, -8.9f, 0f), walls.Right.Position, Near);
        Assert.Equal(180f, walls.Right.EulerAngles.Y, 3);
        Assert.Equal(7.32f, walls.SpawnY, 4);
        Assert.Same(walls.Camera.Transform, walls.Obstacles.GetSpawnPoint().Parent);
    }

    [Fact]
    public void ResetNamesEveryObstacleByNumberAndPutsItBackInItsContainer()
    {
        using var walls = new Walls();
        walls.StartRun();
        // Climbing first moves obstacles out of their containers' zero position, so the reset has
        // something to undo.
        walls.ClimbTo(60f, 0.05f);

        walls.Obstacles.ResetObstacles();

        foreach (var side in new[] { walls.Left, walls.Right })
        {
            for (var i = 0; i < 10; i++)
            {
                var child = side.GetChild(i);
                Assert.Equal(i.ToString(), child.GameObject.Name);
                Assert.DoesNotContain("Corn", child.GameObject.Name);
                Assert.Equal(Vector3.Zero, child.LocalPosition);
            }
        }
    }

    [Fact]
    public void GapsLieBetweenFourAndSixUpToHeightFiftyThenThreeAndSixAndGoBackToFourAtTheNextRun()
    {
        const float step = 0.01f;
        using var walls = new Walls(seed: 7);
        walls.StartRun();
        walls.ClimbTo(150f, step);

        var below = new List<float>();
        var above = new List<float>();
        foreach (var right in new[] { true, false })
        {
            var heights = walls.Placed.Where(p => p.Right == right).Select(p => p.Y).ToList();
            for (var i = 1; i < heights.Count; i++)
            {
                // Each wall is measured on its own, and its log entries are in order of placement,
                // so neighbours in the list are neighbours on the wall.
                var gap = heights[i] - heights[i - 1];
                // The gap is drawn when the lower obstacle is placed, with the bound of that moment.
                (heights[i - 1] > 50f ? above : below).Add(gap);
            }
        }
        // An obstacle is placed at the spawn point in the first update that finds it due, up to
        // one step late, so a gap may exceed 6 by the step. The 0.001 allows for float rounding.
        Assert.All(below, g => Assert.InRange(g, 4f - 1e-3f, 6f + step + 1e-3f));
        Assert.All(above, g => Assert.InRange(g, 3f - 1e-3f, 6f + step + 1e-3f));
        // Without a gap under 4 the range check above would also pass if the lower bound had never
        // dropped to 3.
        Assert.Contains(above, g => g < 4f);

        walls.Placed.Clear();
        walls.StartRun();
        // The spawn point ends near 47.3, under 50, so every gap of this run must use the lower
        // bound of 4 again.
        walls.ClimbTo(40f, step);
        var rights = walls.Placed.Where(p => p.Right).Select(p => p.Y).ToList();
        // Makes sure there are pairs to compare, as the check over all of them would pass on an
        // empty list.
        Assert.True(rights.Count > 4);
        Assert.All(rights.Zip(rights.Skip(1)), p => Assert.True(p.Second - p.First >= 4f - 1e-3f));
    }

    [Fact]
    public void EachWallCyclesThroughItsPoolFromChildOneAndCarriesItsPlaceOverToTheNextRun()
    {
        using var walls = new Walls();
        walls.StartRun();
        walls.ClimbTo(80f, 0.05f);
        var order = walls.Placed.Where(p => p.Right).Select(p => p.Index).ToList();
        // The order runs 1, 2, up to 9, then 0 and 1 again.
        Assert.Equal(Enumerable.Range(0, order.Count).Select(i => (i + 1) % 10), order);

        var last = order[^1];
        walls.Placed.Clear();
        walls.StartRun();
        // The reset returns the obstacles but not the place in the cycle: if child 4 came last,
        // the new run opens with child 5.
        Assert.Equal((last + 1) % 10, walls.Placed.Single(p => p.Right).Index);
    }

    [Fact]
    public void TheFirstLeftObstacleSitsOneOrTwoUnitsAboveTheFirstRight()
    {
        var offsets = new HashSet<float>();
        // The offset is random, so twenty seeds are tried, and both 1 and 2 must turn up among
        // them. Rounding merges values that differ only by float error.
        for (var seed = 1; seed <= 20; seed++)
        {
            using var walls = new Walls(seed);
            walls.StartRun();
            var right = walls.Placed.Single(p => p.Right).Y;
            var left = walls.Placed.Single(p => !p.Right).Y;
            Assert.Equal(7.32f, right, 4);
            offsets.Add(MathF.Round(left - right, 3));
        }
        Assert.Equal([1f, 2f], offsets.Order());
    }

    [Fact]
    public void AFastCameraPlacesOneObstaclePerWallPerFrameAtTheSpawnHeightAndAStillOneNone()
    {
        using var walls = new Walls();
        walls.StartRun();
        walls.Placed.Clear();

        // The spawn point jumps to 107.32, past the room for many gaps, yet the skipped heights
        // are not filled in later.
        walls.Camera.Transform.Position = new Vector3(0f, 100f, -10f);
        walls.Update();
        Assert.Equal(2, walls.Placed.Count);
        Assert.Equal(walls.SpawnY, walls.Placed.Single(p => p.Right).Y);
        Assert.Equal(walls.SpawnY, walls.Placed.Single(p => !p.Right).Y);

        walls.Placed.Clear();
        // The next obstacle is due at least 3 units above the last, which a camera at rest never
        // reaches.
        for (var i = 0; i < 100; i++) walls.Update();
        Assert.Empty(walls.Placed);
    }

    [Fact]
    public void AnUpdateBeforeTheFirstPlacementOfARunPlacesNothing()
    {
        using var walls = new Walls();
        walls.Reset();
        // The spawn point is at 37.32, high enough for several obstacles, so only the missing
        // first placement holds them back.
        walls.Camera.Transform.Position = new Vector3(0f, 30f, -10f);

        walls.Update();

        Assert.Empty(walls.Placed);
    }

    private static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create(
        (a, b) => Vector3.Distance(a, b) < 1e-4f, v => 0);
}
