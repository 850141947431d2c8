/*
 * Checks the climber's level templates against the measures and structure the level rules depend
 * on: tile heights, pivots, colliders, components, object names and animator states. Except for
 * the two tests that step an animator, each test reads a template through Resources and Load
 * without running a frame. Extent turns a sprite's size and pivot into edges, so that art can be
 * compared with a screen 7.2 units wide and 12.8 high, whose bottom lies at -6.4 when the camera
 * is at height 0. Each test builds and disposes its own game, so no state passes between them.
 */
using System.Numerics;
using ClimberContent;
using Engine;
using Engine.Testing;

namespace Hopvale.Tests.Content;

public class LevelTemplateTests
{
    /// <summary>
    /// Registers the climber's resources in a game that is not started, which is enough to read
    /// templates. The caller must dispose it. Tests that need frames to pass build their own game
    /// instead.
    /// </summary>
    private static HeadlessGame Resources() =>
        new(options: new HeadlessGameOptions { Configure = ClimberGame.RegisterResources }, start: false);

    /// <summary>
    /// A path that is missing or holds something else fails here, so callers can use the result
    /// without a check of their own.
    /// </summary>
    private static GameObject Load(HeadlessGame game, string path)
    {
        var template = game.Runtime.Resources.Load<GameObject>(path);
        Assert.NotNull(template);
        return template;
    }

    /// <summary>
    /// Inactive objects are searched too, so an empty result also rules out a collider on a hidden
    /// part.
    /// </summary>
    private static List<T> All<T>(GameObject root) where T : class => root.GetComponentsInChildren<T>(includeInactive: true);

    // The part of the world a sprite covers, relative to its renderer's object, at scale 1.
    private static (float Left, float Bottom, float Right, float Top) Extent(Sprite sprite)
    {
        // The pivot is a fraction of the size, counted from the lower left corner. A sprite 1.4
        // high with its pivot at 0.5 reaches from -0.5 * 1.4 = -0.7 to 0.5 * 1.4 = 0.7, and a
        // horizontal pivot of 0 puts the left edge at 0.
        var size = sprite.WorldSize;
        return (-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, (1f - sprite.Pivot.X) * size.X, (1f - sprite.Pivot.Y) * size.Y);
    }

    [Fact]
    public void EveryLevelTemplateTheRulesLoadIsRegistered()
    {
        using var game = Resources();
        // Loading every path proves that each one gives a GameObject. The comparison after it
        // works both ways, so a template registered under "Level/" that the rules do not list
        // fails as well. It also compares order, so PathsUnder has to return its paths in ordinal
        // order.
        foreach (var path in LevelResources.Paths) Load(game, path);
        Assert.Equal(LevelResources.Paths.Order(StringComparer.Ordinal), game.Runtime.Resources.PathsUnder("Level/"));
    }

    [Fact]
    public void AWallTileIsOnePointFourTallAboutItsPivotWithoutACollider()
    {
        using var game = Resources();
        var tile = Load(game, "Level/SideGears");
        Assert.Empty(All<Collider>(tile));
        var plate = tile.GetComponent<SpriteRenderer>()!.Sprite!;
        var (left, bottom, _, top) = Extent(plate);
        // Tiles stacked 1.4 apart meet exactly, and the lowest one is wholly off-screen when it is recycled 0.7 below the bottom.
        Assert.Equal(-0.7f, bottom, 4);
        Assert.Equal(0.7f, top, 4);
        // The plate starts at the screen edge and its face is where the obstacles stand.
        Assert.Equal(0f, left, 4);
        Assert.True(plate.WorldSize.X >= ShaftArt.WallFace);
    }

    [Fact]
    public void ABackgroundTileIsOneNineBySixteenScreenAboutItsCentre()
    {
        using var game = Resources();
        var tile = Load(game, "Level/Background");
        var sprite = tile.GetComponent<SpriteRenderer>()!.Sprite!;
        // 12.8 * 9 / 16 = 7.2, so one tile fills a 9:16 screen. With the pivot in the middle it
        // reaches 6.4 up and down.
        Assert.Equal(new Vector2(7.2f, 12.8f), sprite.WorldSize);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        // WorldSize says nothing of the object's own scale, so the size checked above holds in the
        // level only while the scale stays one.
        Assert.Equal(Vector3.One, tile.Transform.LocalScale);
        Assert.Empty(All<Collider>(tile));
    }

    /// <summary>
    /// Ties the art to the constants in LevelBuilder: 140 pixels at 100 per unit make 1.4 units,
    /// and 1280 make 12.8. Changing a picture's height or a spacing constant alone opens gaps or
    /// overlaps between tiles and fails here.
    /// </summary>
    [Theory]
    [InlineData(ResourcePaths.SideGears, LevelBuilder.wallTileHeight, 140f)]
    [InlineData(ResourcePaths.Background, LevelBuilder.backgroundTileHeight, 1280f)]
    public void ATilesPictureIsExactlyAsTallAsTheRulesStackItsTilesApart(string path, float spacing, float pixels)
    {
        using var game = Resources();
        var tile = Load(game, path);
        var picture = tile.GetComponent<SpriteRenderer>()!.Sprite!;
        Assert.Equal(100f, picture.PixelsPerUnit);
        Assert.Equal(pixels, picture.PixelSize.Y);
        var (_, bottom, _, top) = Extent(picture);
        Assert.Equal(spacing, top - bottom, 5);
        // Nothing else in the tile reaches past its picture, so stacked tiles neither gap nor overlap.
        foreach (var part in All<SpriteRenderer>(tile))
        {
            var (_, partBottom, _, partTop) = Extent(part.Sprite!);
            // Extent measures from the part's own object, so the part's height above the tile's
            // root is added before comparing with the tile's picture. The margin of 1e-4 only
            // absorbs rounding.
            var y = part.Transform.Position.Y - tile.Transform.Position.Y;
            Assert.InRange(y + partBottom, bottom - 1e-4f, top + 1e-4f);
            Assert.InRange(y + partTop, bottom - 1e-4f, top + 1e-4f);
        }
    }

    [Fact]
    public void TheBackgroundChickensStayWithinOneUnitOfTheirPivot()
    {
        using var game = Resources();
        var decoration = Load(game, "Level/BGChickens");
        var renderers = All<SpriteRenderer>(decoration);
        Assert.NotEmpty(renderers);
        foreach (var r in renderers)
        {
            // The limit of 0.9 leaves a tenth of a unit to spare: with the pivot one unit below
            // the screen, the highest permitted edge is still 0.1 below it. The two ranges
            // together also require each sprite to span the height of the pivot.
            var (_, bottom, _, top) = Extent(r.Sprite!);
            // They are moved up once their pivot is one unit below the screen: by then they must be out of sight.
            Assert.InRange(r.Transform.LocalPosition.Y + top, 0f, 0.9f);
            Assert.InRange(r.Transform.LocalPosition.Y + bottom, -0.9f, 0f);
        }
        Assert.Empty(All<Collider>(decoration));
    }

    [Fact]
    public void ThePlayerCarriesItsRulesBodyBoxAnimatorAndTheFivePartsInsideItself()
    {
        using var game = Resources();
        var bird = Load(game, "Level/Player");
        var player = bird.GetComponent<Player>()!;
        Assert.NotNull(player);
        var body = bird.GetComponent<Rigidbody>()!;
        Assert.NotNull(body);
        // The bird starts kinematic, moved by the rules and not by physics. A death turns this off
        // so that it can fall, and other tests read the flag to tell whether the bird is still
        // alive.
        Assert.True(body.IsKinematic);
        var box = bird.GetComponent<BoxCollider>()!;
        Assert.False(box.IsTrigger);
        // Asking for any Collider has to give this same box, so code that looks it up by the base
        // type switches the right one.
        Assert.Same(box, bird.GetComponent<Collider>());
        Assert.Same(bird.GetComponent<Animator>(), player.playerAnimator);
        Assert.NotNull(player.playerAnimator.Controller);

        foreach (var part in new[] { player.playerToMirror, player.chickenFaceToScale, player.bubble.Transform, player.forDeath.Transform })
        {
            // The second comparison rules out the root itself, which must stay separate from the
            // parts that are mirrored, scaled or turned.
            Assert.True(part.IsChildOf(bird.Transform) && part != bird.Transform, part.GameObject.Name + " is not inside the bird");
        }
        // The nesting is bird, mirror, death turn, face. Turning forDeath therefore carries the
        // face along, and flipping the mirror flips both, while the root with its collider is left
        // alone.
        Assert.True(player.forDeath.Transform.IsChildOf(player.playerToMirror));
        Assert.True(player.chickenFaceToScale.IsChildOf(player.forDeath.Transform));
        Assert.NotNull(player.chickenFaceToScale.GameObject.GetComponent<SpriteRenderer>());
        Assert.NotNull(player.bubble.GetComponent<SpriteRenderer>());
        // The bubble must not tip over with the dying bird, and the mirror must not flip the collider.
        Assert.False(player.bubble.Transform.IsChildOf(player.forDeath.Transform));
        Assert.Equal(Vector3.One, bird.Transform.LocalScale);
    }

    /// <summary>
    /// Left and right share a pose, so the animator only has to tell a press from a release. Each
    /// case starts from Cling and allows a single frame for the change.
    /// </summary>
    [Theory]
    [InlineData("FlyRight", "Ready")]
    [InlineData("FlyLeft", "Ready")]
    [InlineData("PushRight", "Push")]
    [InlineData("PushLeft", "Push")]
    public void EachTriggerOfThePlayerLeadsToItsPose(string trigger, string state)
    {
        using var game = new HeadlessGame(_ => { }, new HeadlessGameOptions { Configure = ClimberGame.RegisterResources });
        var bird = game.Runtime.Instantiate(Load(game, "Level/Player"));
        // The first frame brings the animator into its starting state, which the next check
        // confirms before a trigger is set.
        game.Step();
        var animator = bird.GetComponent<Animator>()!;
        Assert.Equal("Cling", animator.GetCurrentStateInfo().Name);

        animator.SetTrigger(trigger);
        game.Step();
        Assert.Equal(state, animator.GetCurrentStateInfo().Name);
        // The transition has to use up its trigger; one that stayed set could cause another change
        // of pose later.
        Assert.False(animator.IsTriggerSet(trigger));
    }

    [Fact]
    public void APressAndItsReleaseInOneFramePushOffAndThePushSettlesOnTheWall()
    {
        using var game = new HeadlessGame(_ => { }, new HeadlessGameOptions { Configure = ClimberGame.RegisterResources });
        var bird = game.Runtime.Instantiate(Load(game, "Level/Player"));
        game.Step();
        var animator = bird.GetComponent<Animator>()!;
        animator.SetTrigger("FlyRight");
        animator.SetTrigger("PushRight");
        // Both triggers are set before this single step, and the pose must already be Push after
        // it. Stopping in Ready would show the bird waiting although it has jumped.
        game.Step();
        Assert.Equal("Push", animator.GetCurrentStateInfo().Name);

        // The flight takes 0.4 s; the landing squash follows, then the bird clings again.
        game.StepSeconds(0.45f);
        Assert.Equal("Land", animator.GetCurrentStateInfo().Name);
        // Adds up to 0.70 s after the push. Land must therefore have begun by 0.45 s and be over
        // by 0.70 s.
        game.StepSeconds(0.25f);
        Assert.Equal("Cling", animator.GetCurrentStateInfo().Name);
    }

    /// <summary>
    /// The rules set these transforms from code, and a clip bound to one of them would write over
    /// their values. All the controller's clips are searched, so a new pose is covered as soon as
    /// it is added.
    /// </summary>
    [Fact]
    public void ThePosesNeverTouchTheSquashedFaceOrTheDeathTurn()
    {
        using var game = Resources();
        var bird = Load(game, "Level/Player");
        var player = bird.GetComponent<Player>()!;
        var controller = player.playerAnimator.Controller!;
        var facePath = PathOf(bird.Transform, player.chickenFaceToScale);
        var deathPath = PathOf(bird.Transform, player.forDeath.Transform);
        var mirrorPath = PathOf(bird.Transform, player.playerToMirror);
        foreach (var state in controller.States)
        {
            foreach (var binding in state.Clip!.Bindings)
            {
                Assert.NotEqual(facePath, binding.Path);
                Assert.NotEqual(deathPath, binding.Path);
                Assert.NotEqual(mirrorPath, binding.Path);
                // A binding without a path would address the bird's root, whose position belongs
                // to the rules.
                Assert.NotEqual("", binding.Path);
            }
        }
    }

    [Fact]
    public void TheRollerIsAsWideAsTheShaftAndGetsItsRulesFromTheLevel()
    {
        using var game = Resources();
        var roll = Load(game, "Level/Roll");
        // The template must not carry a Cylinder of its own, so an instance has none until one is
        // added to it.
        Assert.Null(roll.GetComponent<Cylinder>());
        Assert.Equal(Vector3.One, roll.Transform.LocalScale);
        var renderers = All<SpriteRenderer>(roll);
        Assert.NotEmpty(renderers);
        // Single throws unless exactly one renderer has the name, so "Drum" and "Housing" must
        // each stay unique in the template.
        var drum = renderers.Single(r => r.GameObject.Name == "Drum").Sprite!;
        Assert.Equal(7.2f, drum.WorldSize.X, 4);
        // The top of the drum is where the bird is caught, and at the start it stays below the screen's bottom (-6.4).
        var (_, bottom, _, top) = Extent(drum);
        // The roller starts at -7.55, so the drum may rise between 0 and 1.05 above its pivot. At
        // the upper limit its top is at -6.5, still 0.1 out of sight.
        Assert.InRange(-7.55f + top, -7.55f, -6.5f);
        Assert.True(bottom < 0f);
        // The housing under the drum fills the shaft below it, the whole screen's height.
        var housing = renderers.Single(r => r.GameObject.Name == "Housing");
        Assert.True(housing.Sprite!.WorldSize.Y >= 12.8f);
        Assert.Empty(All<Collider>(roll));
    }

    [Fact]
    public void TheCornIsATriggerNamedCornThatWaitsOutOfSight()
    {
        using var game = Resources();
        var corn = Load(game, "Level/Corn");
        // Corn and obstacles are both box triggers, and the word "Corn" in the object's name is
        // what keeps them apart, here and in the obstacle's test. The match is ordinal, so upper
        // and lower case count.
        Assert.Contains("Corn", corn.Name, StringComparison.Ordinal);
        Assert.NotNull(corn.GetComponent<Corn>());
        var box = corn.GetComponent<BoxCollider>()!;
        Assert.True(box.IsTrigger);
        Assert.True(corn.Transform.LocalPosition.Y < -20f);
        Assert.NotEmpty(All<SpriteRenderer>(corn));
    }

    [Fact]
    public void AnObstacleIsAnAnimatedTriggerThatIsNeverCorn()
    {
        using var game = Resources();
        var obstacle = Load(game, "Level/Electricity");
        Assert.DoesNotContain("Corn", obstacle.Name, StringComparison.Ordinal);
        var box = obstacle.GetComponent<BoxCollider>()!;
        Assert.True(box.IsTrigger);
        Assert.NotNull(obstacle.GetComponent<Animator>()!.Controller);
        Assert.True(All<SpriteRenderer>(obstacle).Count >= 3);
        // The bird brings the Rigidbody to the contact; the obstacle has only its trigger.
        Assert.Null(obstacle.GetComponent<Rigidbody>());
    }

    [Theory]
    [InlineData("Level/Feathers")]
    [InlineData("Level/FeathersDeath")]
    public void TheFeathersAreBurstsThatStayWhereTheyWereShed(string path)
    {
        using var game = Resources();
        var feathers = Load(game, path);
        var burst = feathers.GetComponent<ParticleBurst>()!;
        Assert.NotNull(burst);
        Assert.NotEmpty(burst.Shapes);
        Assert.True(burst.Count > 0);
        // Activating the object is enough to start the burst. Simulated in world space, the
        // feathers then do not follow the object if it moves.
        Assert.True(burst.PlayOnEnable);
        Assert.True(burst.SimulateInWorldSpace);
        Assert.Empty(All<Collider>(feathers));
    }

    [Fact]
    public void TheJumpFeathersAreGoneBeforeTheFlightEndsAndHidesThem()
    {
        using var game = Resources();
        var burst = Load(game, "Level/Feathers").GetComponent<ParticleBurst>()!;
        // 0.4 s is the length of the flight, so even the longest-lived feather has vanished by the
        // time the bird lands.
        Assert.True(burst.MaxLifetime <= 0.4f);
        var death = Load(game, "Level/FeathersDeath").GetComponent<ParticleBurst>()!;
        Assert.True(death.Count > burst.Count);
    }

    /// <summary>
    /// Walks up from the part and puts each name in front, so a part b inside a, itself inside the
    /// root, gives "a/b". The root's own name is left out, to match the paths of clip bindings. The
    /// part must lie below the root, or the walk runs past the topmost object and fails.
    /// </summary>
    private static string PathOf(Transform root, Transform part)
    {
        var names = new List<string>();
        for (var t = part; t != root; t = t.Parent!) names.Insert(0, t.GameObject.Name);
        return string.Join("/", names);
    }
}
