/*
 * Checks how the level builder stacks wall tiles, background tiles and chickens around the camera,
 * moves them up as the camera climbs, and stacks them again on a reset. Each test builds its own
 * Shaft, which registers the templates, creates the camera and calls Build, in that order. A test
 * then moves the camera by hand and calls RecycleBelowScreen itself, so it controls how many
 * recycling passes happen. Heights are mostly compared as local positions, which start at 0 at the
 * foot of a column.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Hopvale.Tests.Gameplay;

public class LevelBuilderTests
{
    /// <summary>
    /// Owns the headless game, so a test that disposes of the shaft ends the game with it. The wall
    /// and background lists are gathered anew on each read.
    /// </summary>
    private sealed class Shaft : IDisposable
    {
        public Shaft(int width = 540, int height = 960)
        {
            Game = new HeadlessGame(rt => { }, new HeadlessGameOptions
            {
                ScreenWidth = width,
                ScreenHeight = height,
                Configure = LevelTemplates.RegisterShaft,
            });
            // The camera has to exist before Build, which takes the corners of the screen from it.
            Camera = LevelTemplates.CreateCamera(Game.Runtime);
            Builder = Game.Runtime.CreateObject("Level").AddComponent<LevelBuilder>();
            Builder.Build(Camera);
        }

        public HeadlessGame Game { get; }
        public Camera Camera { get; }
        public LevelBuilder Builder { get; }

        /// <summary>
        /// Tiles come in child order, not by height. Recycling moves a tile without changing its
        /// child index, so [0] stays the same tile even when it is the highest.
        /// </summary>
        public List<Transform> Wall(string name) => Children(Game.Runtime.Find(name)!.Transform, "SideGears(Clone)");
        public List<Transform> Background => Children(Builder.Transform, "Background(Clone)");
        public Transform Chickens => Builder.Transform.Find("BGChickens(Clone)")!;

        public void RaiseCamera(float y) => Camera.Transform.Position = new Vector3(0f, y, -10f);

        private static List<Transform> Children(Transform parent, string name)
        {
            var list = new List<Transform>();
            for (var i = 0; i < parent.ChildCount; i++)
            {
                if (parent.GetChild(i).GameObject.Name == name) list.Add(parent.GetChild(i));
            }
            return list;
        }

        public void Dispose() => Game.Dispose();
    }

    private static float[] LocalHeights(IEnumerable<Transform> tiles) => tiles.Select(t => t.LocalPosition.Y).ToArray();

    private static float[] Steps(int count, float spacing) => Enumerable.Range(0, count).Select(i => i * spacing).ToArray();

    private static void AssertHeights(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], actual[i], 3);
    }

    [Fact]
    public void BuildFixesTheAnchorsAtTheCornersAndStacksTheWallsFromThemToJustAboveTheScreen()
    {
        using var shaft = new Shaft();

        // The camera shows 6.4 units up and down, and 6.4 * 540 / 960 = 3.6 to each side. Only x
        // and y are compared.
        Assert.Equal(new Vector2(-3.6f, -6.4f), Flat(shaft.Builder.GetBottomLeft()), Near);
        Assert.Equal(new Vector2(3.6f, -6.4f), Flat(shaft.Builder.GetBottomRight()), Near);
        Assert.Equal(new Vector2(3.6f, 6.4f), Flat(shaft.Game.Runtime.Find("TopRight")!.Transform), Near);
        Assert.Same(shaft.Builder.Transform, shaft.Builder.GetBottomLeft().Parent);

        // From -6.4 one tile every 1.4 until the first at or above 6.4 + 1.4: twelve tiles.
        var left = shaft.Wall("LeftWall");
        var right = shaft.Wall("RightWall");
        // The eleventh tile stands at -6.4 + 14 = 7.6, still under 7.8, so a twelfth is needed at
        // 9.
        AssertHeights(Steps(12, 1.4f), LocalHeights(left));
        AssertHeights(Steps(12, 1.4f), LocalHeights(right));
        Assert.Equal(-1f, shaft.Game.Runtime.Find("RightWall")!.Transform.LocalScale.X);
        Assert.Equal(3.6f, right[0].Position.X, 4);

        AssertHeights([0f, 12.8f, 25.6f], LocalHeights(shaft.Background));
        Assert.Equal(new Vector3(0f, 12f, 0f), shaft.Chickens.Position);
    }

    [Theory]
    [InlineData(540, 960, 1f)]
    [InlineData(540, 1170, 1f)] // 9:19.5 gives a screen scale of about 0.82, which the background does not follow
    [InlineData(720, 960, 1.3333334f)]
    public void TheBackgroundGrowsWithAWideScreenButNeverShrinks(int width, int height, float scale)
    {
        using var shaft = new Shaft(width, height);

        var tiles = shaft.Background;
        Assert.All(tiles, t => Assert.Equal(new Vector3(scale, scale, 1f), t.LocalScale));
        // The spacing grows with the tile, or scaled tiles would overlap: at 4/3 the second one
        // starts at 17.07.
        Assert.Equal(12.8f * scale, tiles[1].LocalPosition.Y, 3);
        Assert.All(shaft.Wall("LeftWall"), t => Assert.Equal(Vector3.One, t.LocalScale));
    }

    [Fact]
    public void ACameraThatJumpsFarRecyclesOneOfEachKindPerCall()
    {
        using var shaft = new Shaft();
        var leftBottom = shaft.Wall("LeftWall")[0];
        var rightBottom = shaft.Wall("RightWall")[0];
        var lowestBackground = shaft.Background[0];

        // The screen bottom is now at 33.6, above every wall and background tile, so a pass that
        // moved all it could would move them all.
        shaft.RaiseCamera(40f);
        shaft.Builder.RecycleBelowScreen();

        // Each lowest piece goes to just above the top of its column; nothing else moves.
        Assert.Equal(12 * 1.4f, leftBottom.LocalPosition.Y, 3);
        Assert.Equal(12 * 1.4f, rightBottom.LocalPosition.Y, 3);
        AssertHeights(Steps(13, 1.4f).Skip(1).ToArray(), LocalHeights(shaft.Wall("LeftWall")).Order().ToArray());
        Assert.Equal(38.4f, lowestBackground.LocalPosition.Y, 3);
        AssertHeights([12.8f, 25.6f, 38.4f], LocalHeights(shaft.Background).Order().ToArray());
        // The chickens climb 20 units a pass, from 12 to 32 and then 52, and are mirrored in x
        // each time.
        Assert.Equal(32f, shaft.Chickens.Position.Y, 4);
        Assert.Equal(-1f, shaft.Chickens.LocalScale.X);

        shaft.Builder.RecycleBelowScreen();
        Assert.Equal(52f, shaft.Chickens.Position.Y, 4);
        Assert.Equal(1f, shaft.Chickens.LocalScale.X);
        // The two passes put tiles at 16.8 and 18.2; the highest one from the start is at 15.4.
        Assert.Equal(2, shaft.Wall("RightWall").Count(t => t.LocalPosition.Y > 16f));
    }

    [Fact]
    public void PiecesStillOnScreenStayPut()
    {
        using var shaft = new Shaft();
        shaft.RaiseCamera(0.6f); // the lowest wall tile is at -6.4, the screen bottom at -5.8: not yet 0.7 below it
        shaft.Builder.RecycleBelowScreen();
        AssertHeights(Steps(12, 1.4f), LocalHeights(shaft.Wall("LeftWall")));

        // The screen bottom is at -5.65, so the lowest tile is 0.75 below it and goes to the top.
        // The chickens have not yet been left behind.
        shaft.RaiseCamera(0.75f);
        shaft.Builder.RecycleBelowScreen();
        Assert.Equal(16.8f, shaft.Wall("LeftWall")[0].LocalPosition.Y, 3);
        Assert.Equal(12f, shaft.Chickens.Position.Y);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 960)]
    public void ResetRestacksEveryColumnInItsCurrentOrderAtTheStartSpacing(int width, int height)
    {
        using var shaft = new Shaft(width, height);
        // A pass moves one tile per column, so the camera rises by less than the 1.4 spacing each
        // time and the recycling keeps up.
        for (var y = 0f; y < 150f; y += 0.37f)
        {
            shaft.RaiseCamera(y);
            shaft.Builder.RecycleBelowScreen();
        }
        // The order by height is taken before the reset, because the reset must keep it: the tile
        // that is lowest now has to end at 0, whatever its child index.
        var leftOrder = shaft.Wall("LeftWall").OrderBy(t => t.LocalPosition.Y).ToList();
        var rightOrder = shaft.Wall("RightWall").OrderBy(t => t.LocalPosition.Y).ToList();
        var backgroundOrder = shaft.Background.OrderBy(t => t.LocalPosition.Y).ToList();
        // The reset moves the chickens back but leaves them facing the way they were, so the sign
        // is kept for comparison.
        var chickenSign = MathF.Sign(shaft.Chickens.LocalScale.X);
        Assert.NotEqual(shaft.Wall("LeftWall")[0], leftOrder[0]); // the columns have rotated

        shaft.Builder.ResetLayout();

        AssertHeights(Steps(12, 1.4f), LocalHeights(leftOrder));
        AssertHeights(Steps(12, 1.4f), LocalHeights(rightOrder));
        // The reset spaces the background 12.8 apart whatever the screen scale.
        AssertHeights([0f, 12.8f, 25.6f], LocalHeights(backgroundOrder));
        Assert.Equal(new Vector3(0f, 12f, 0f), shaft.Chickens.Position);
        Assert.Equal(chickenSign, MathF.Sign(shaft.Chickens.LocalScale.X));
        Assert.All(leftOrder, t => Assert.Equal(0f, t.LocalPosition.X));
    }

    /// <summary>
    /// The hash is constant because two vectors within the tolerance count as equal and must then
    /// share a hash.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 1e-4f, v => 0);

    private static Vector2 Flat(Transform t) => new(t.Position.X, t.Position.Y);
}
