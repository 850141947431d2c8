/*
 * Plays the whole climber level through the ClimberLevel helper and checks how the level manager
 * ties together bird, camera, roller, obstacles, corn, sounds and popup. A test brings the level
 * to a state with StartRun or StartChase, steps frames, and reads positions, active flags and the
 * list of played sounds. Timed effects are checked a few frames either side of their moment, at 60
 * frames to the second. Sounds pile up in one list, so tests clear it before the part they want to
 * count.
 */
using System.Numerics;
using Engine;

namespace Hopvale.Tests.Gameplay;

public class LevelManagerTests
{
    [Fact]
    public void BeforeTheFirstRunTheHiddenBirdDriftsUpAndTheCameraFollowsItButNeverAfter()
    {
        using var level = new ClimberLevel();
        Assert.False(level.Bird.ActiveSelf);
        var start = level.Bird.Transform.Position.Y;
        level.Game.Step(120);
        // The drift is one unit a second: 120 frames give 2 units, though the bird is not active.
        Assert.Equal(start + 2f, level.Bird.Transform.Position.Y, 2);
        Assert.Equal(level.Bird.Transform.Position.Y, level.Camera.Position.Y, 3);

        level.StartRun();
        Assert.Equal(level.Runtime.Find("PlayerStartPoz")!.Transform.Position, level.Bird.Transform.Position);
        Assert.Equal(new Vector3(level.BottomLeft.Position.X + 1f, level.BottomLeft.Position.Y + 1.56f, 0f), level.Bird.Transform.Position, Near);
        level.Game.Step(120);
        // The same 120 frames that raised the bird by 2 units before the run now leave it where it
        // started.
        Assert.Equal(level.Runtime.Find("PlayerStartPoz")!.Transform.Position.Y, level.Bird.Transform.Position.Y, 4);
        // The start move takes the camera to z -100; only a follow step that raises it brings it back to -10.
        Assert.Equal(new Vector3(0f, 0f, -100f), level.Camera.Position, Near);
    }

    [Fact]
    public void TheChaseStartsAtTheFourthLanding()
    {
        using var level = new ClimberLevel();
        level.StartRun();
        level.Game.Step(30);
        // Each of the first three landings must leave everything at rest: the bird keeps its
        // height, the roller its reset height, and the obstacles the zero local position of an
        // unused piece.
        for (var i = 0; i < 3; i++)
        {
            level.Jump(0.2f);
            var y = level.Bird.Transform.Position.Y;
            level.Game.Step(30);
            Assert.Equal(y, level.Bird.Transform.Position.Y); // no slide during the countdown
            Assert.Equal(-7.55f, level.Roller.Transform.Position.Y);
            Assert.All(Children(level.RightObstacles), o => Assert.Equal(Vector3.Zero, o.LocalPosition));
        }

        level.Jump(0.2f);
        var landed = level.Bird.Transform.Position.Y;
        level.Game.Step(30);

        // The bird now slides down one unit a second, half a unit in 30 frames.
        Assert.Equal(landed - 0.5f, level.Bird.Transform.Position.Y, 2);
        Assert.True(level.Roller.Transform.Position.Y > -7.55f);
        Assert.Contains(Children(level.RightObstacles), o => o.LocalPosition != Vector3.Zero);
        Assert.Contains(Children(level.LeftObstacles), o => o.LocalPosition != Vector3.Zero);
    }

    [Fact]
    public void TheRollerCatchingTheBirdEndsTheRunOnceAndTheLevelCompletePopupOpensASecondLater()
    {
        using var level = new ClimberLevel();
        level.StartChase();
        level.Audio.Played.Clear();
        // Move the bird off the walls so that only the roller can end the run.
        level.Bird.Transform.Position = new Vector3(0f, level.Bird.Transform.Position.Y, 0f);

        // The cap of 600 frames ends the loop if the roller never arrives; the check for a single
        // death sound then fails.
        var frames = 0;
        while (!level.Audio.Played.Contains("Death(cylinder)") && frames++ < 600) level.Game.Step();

        Assert.Single(level.Audio.Played, "Death(cylinder)");
        // The popup is due 60 frames after the death, so it is still closed at 50 and open at 65.
        level.Game.Step(50);
        Assert.False(level.LevelCompletePopup.ActiveSelf);
        level.Game.Step(15);
        Assert.True(level.LevelCompletePopup.ActiveSelf);
        // The bird is still below the roller during those 65 frames, so a second sound would mean
        // the run had ended twice.
        Assert.Single(level.Audio.Played, "Death(cylinder)");
    }

    [Fact]
    public void ARestartWithinASecondOfADeathStillSeesTheLevelCompletePopupOpenOnTime()
    {
        using var level = new ClimberLevel();
        level.StartChase();
        level.Level.EndRun();
        level.Game.Step(30);

        level.StartRun(); // the pause popup's restart button
        Assert.False(level.LevelCompletePopup.ActiveSelf);
        // 30 frames before the restart and 35 after it make 65, just past the second. The delay
        // runs from the death and the new run does not cancel it.
        level.Game.Step(35);

        Assert.True(level.LevelCompletePopup.ActiveSelf);
        Assert.True(level.Bird.GetComponent<Rigidbody>()!.IsKinematic); // the new run goes on
    }

    [Fact]
    public void AfterTheRunHasEndedPressesReachNeitherTheFaceNorTheJump()
    {
        using var level = new ClimberLevel();
        level.StartChase();
        level.Level.EndRun();
        level.Audio.Played.Clear();
        var x = level.Bird.Transform.Position.X;

        level.Level.OnPressBegin();
        level.Level.OnPressHold(1f);
        level.Level.OnPressRelease(1f);
        // Two jumps' worth of frames, so a jump that had started would have shown by its sounds
        // and by a changed x.
        level.Game.Step(ClimberLevel.FramesPerJump * 2);

        Assert.DoesNotContain("Jump", level.Audio.Played);
        Assert.DoesNotContain("Land", level.Audio.Played);
        Assert.Equal(1f, level.Player.chickenFaceToScale.LocalScale.X);
        Assert.Equal(x, level.Bird.Transform.Position.X, 3);
    }

    [Fact]
    public void CornShieldsTheBirdForFiveSecondsWithTheBubbleForThreeAndAHalf()
    {
        using var level = new ClimberLevel();
        level.StartChase();
        level.Audio.Played.Clear();
        var collider = level.Bird.GetComponent<BoxCollider>()!;

        level.Level.CollectCorn();
        Assert.False(level.Corn.ActiveSelf);
        Assert.Equal(["Collect"], level.Audio.Played);
        Assert.True(level.Player.bubble.ActiveSelf);
        Assert.False(collider.Enabled);

        // The bubble lasts 3.5 seconds, or 210 frames: on at 209, off at 211.
        level.Game.Step(209);
        Assert.True(level.Player.bubble.ActiveSelf);
        level.Game.Step(2);
        Assert.False(level.Player.bubble.ActiveSelf);
        // The roller may end the run meanwhile; the shield's timing does not look at that.
        Assert.Equal(["Collect", "CollectableAlert"], level.Audio.Played.Where(n => n.StartsWith("Collect")));
        Assert.False(collider.Enabled);
        // This makes 301 frames since the corn, just past the 300 for which the collider stays
        // off.
        level.Game.Step(90);
        Assert.True(collider.Enabled);
    }

    [Fact]
    public void ASecondCornDuringTheShieldStartsItsFiveSecondsAgain()
    {
        using var level = ClimberLevel.WithRealContent();
        level.StartChase();
        var collider = level.Bird.GetComponent<BoxCollider>()!;
        level.Level.CollectCorn();
        // After 180 frames the first shield has 30 left until its alert and 120 until its end. The
        // second corn must replace both times, not add to them.
        level.Game.Step(180);
        level.Audio.Played.Clear();
        level.Level.CollectCorn();

        // Past the first shield's end: still shielded, bubble on, no alert.
        level.Game.Step(150);
        Assert.False(collider.Enabled);
        Assert.True(level.Player.bubble.ActiveSelf);
        Assert.DoesNotContain("CollectableAlert", level.Audio.Played);
        // 212 frames after the second corn its own alert has sounded. The list was cleared just
        // before that corn, so an alert left from the first would make two.
        level.Game.Step(62);
        Assert.Single(level.Audio.Played, "CollectableAlert");
        Assert.False(level.Player.bubble.ActiveSelf);
        level.Game.Step(90);
        Assert.True(collider.Enabled);
    }

    [Fact]
    public void TheCornThresholdDoublesAndCarriesOverToTheNextRun()
    {
        using var level = new ClimberLevel();
        var spawns = new List<float>();

        level.StartChase();
        RaiseBird(level, 45f, spawns); // the spawn point passes 25 and 50
        Assert.Equal(2, spawns.Count);
        Assert.InRange(spawns[0], 25f, 25.6f);
        Assert.InRange(spawns[1], 50f, 50.6f);

        level.Level.EndRun();
        // Lets the second that the popup waits after a death go by before the next run.
        level.Game.Step(70);
        spawns.Clear();
        level.StartChase();
        // The spawn point is 7.32 above the camera, so at 90 it is at 97.32, short of the next
        // threshold of 100; at 95 it has passed it.
        RaiseBird(level, 90f, spawns);
        Assert.Empty(spawns); // 25 and 50 were passed in the last run
        RaiseBird(level, 95f, spawns);
        Assert.InRange(Assert.Single(spawns), 100f, 100.6f);
    }

    [Fact]
    public void TheNumberOfLiveObjectsStaysTheSameAsTheCameraClimbs()
    {
        using var level = new ClimberLevel();
        level.StartChase();
        RaiseBird(level, 15f, new List<float>());
        var count = level.LiveObjects();
        // On the way up the spawn point passes 25, 50 and 100, so the equal count covers corn
        // spawns as well as recycled walls and obstacles.
        RaiseBird(level, 120f, new List<float>());
        Assert.Equal(count, level.LiveObjects());
    }

    // Carries the bird up the middle of the shaft, clear of the walls, half a unit a frame.
    private static void RaiseBird(ClimberLevel level, float cameraY, List<float> cornSpawns)
    {
        var corn = level.Corn.Transform;
        var lastCorn = corn.Position.Y;
        // Relies on the camera following the bird, which is what brings the loop to its end.
        while (level.Camera.Position.Y < cameraY)
        {
            var p = level.Bird.Transform.Position;
            level.Bird.Transform.Position = new Vector3(0.9f, p.Y + 0.5f, 0f);
            level.Game.Step();
            // Corn otherwise only falls, so a rise of more than one unit in a frame is a spawn. It
            // has already fallen 5/60 by the time it is read, and adding that back gives the
            // height it spawned at.
            if (corn.Position.Y > lastCorn + 1f) cornSpawns.Add(corn.Position.Y + 5f / 60f);
            lastCorn = corn.Position.Y;
        }
    }

    private static List<Transform> Children(Transform t) => Enumerable.Range(0, t.ChildCount).Select(t.GetChild).ToList();

    private static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create(
        (a, b) => Vector3.Distance(a, b) < 1e-3f, v => 0);
}
