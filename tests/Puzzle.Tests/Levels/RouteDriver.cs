using System.Numerics;
using PuzzleContent;

namespace Puzzle.Tests.Levels;

/// <summary>
/// Plays a level as a player would and writes down the input: it clicks Play, then for each stroke of the level's
/// route presses the stick and, frame by frame, drags it towards the next waypoint as seen from where the head will
/// be after this frame's step; it lets go at the end of a stroke and waits for the neck to pull back. The recorded
/// events replay the same run, since the game is deterministic at a fixed step and seed.
/// </summary>
internal sealed class RouteDriver
{
    // Beyond the base's radius (75 px on a 540 px wide screen) the stick gives full deflection.
    private const float Drag = 100f;
    private const int StrokeLimit = 900;

    private readonly PuzzleRun run;
    private readonly List<ReplayEvent> events = new();

    public RouteDriver(PuzzleRun run) => this.run = run;

    public IReadOnlyList<ReplayEvent> Events => events;

    /// <summary>Waits for the menu, then clicks Play.</summary>
    public void PressPlay()
    {
        Idle(10);
        Click(run.Control("PlayButton"));
        Idle(10);
    }

    /// <summary>Drives the head along each stroke of <paramref name="route"/>; returns why it failed, or null.</summary>
    public string? Follow(IReadOnlyList<IReadOnlyList<Vector2>> route)
    {
        var press = run.Control("Joystick");
        for (var s = 0; s < route.Count; s++)
        {
            var failure = Stroke(route[s], press, expectLoss: false);
            if (failure is not null) return $"stroke {s + 1}: {failure}";
        }
        return null;
    }

    /// <summary>Waits for the win panel, closes the advert the desktop shows over it with the back key and presses Next.</summary>
    public string? FinishWithNext()
    {
        if (!Wait(() => run.Won, 120)) return run.Lost ? "the level was lost" : "the win panel never showed";
        Idle(30);
        Key("Escape");
        Idle(20);
        Click(run.Control("NextButton"));
        Idle(20);
        Quit();
        return null;
    }

    /// <summary>Waits for the loss panel, closes the advert with the back key and presses Retry.</summary>
    public string? FinishWithRetry()
    {
        if (!Wait(() => run.Lost, 120)) return "the loss panel never showed";
        Idle(30);
        Key("Escape");
        Idle(20);
        Click(run.Control("RetryButton"));
        Idle(20);
        Quit();
        return null;
    }

    /// <summary>Runs frames without input.</summary>
    public void Idle(int frames)
    {
        for (var i = 0; i < frames; i++) run.Step();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="limit"/>.</summary>
    public bool Wait(Func<bool> done, int limit) => run.StepUntil(done, limit);

    /// <summary>A press and a release one frame apart at a screen point.</summary>
    public void Click(Vector2 at)
    {
        Record("down", at);
        Record("up", at);
    }

    /// <summary>A key pressed and released within one frame.</summary>
    public void Key(string key)
    {
        var e = new ReplayEvent(run.Frame + 1, "key", Key: key);
        events.Add(e);
        ReplayText.Apply(run.Game, e);
        run.Step();
    }

    /// <summary>Ends the recording with the application closing.</summary>
    public void Quit() => events.Add(new ReplayEvent(run.Frame + 1, "quit"));

    /// <summary>
    /// Tries strokes the way a player looking for a shortcut would: each is driven until it ends or something throws
    /// the head back (a wall, a closed door, a spike); the attempt stops once the level is lost.
    /// </summary>
    public void Attempt(IReadOnlyList<IReadOnlyList<Vector2>> strokes)
    {
        foreach (var stroke in strokes)
        {
            if (run.Lost) return;
            Stroke(stroke, run.Control("Joystick"), expectLoss: true);
        }
    }

    /// <summary>Drives the head along one stroke until something throws it back (a spike); the loss panel follows later.</summary>
    public string? StrokeIntoLoss(IReadOnlyList<Vector2> waypoints) => Stroke(waypoints, run.Control("Joystick"), expectLoss: true);

    private string? Stroke(IReadOnlyList<Vector2> waypoints, Vector2 press, bool expectLoss)
    {
        Record("down", press);
        var head = run.Head;
        var target = 0;
        var finger = press;
        for (var frame = 0; frame < StrokeLimit && target < waypoints.Count; frame++)
        {
            if (expectLoss && head.punchMoveDelay) break;
            if (head.punchMoveDelay) return $"the head sprang back near ({head.Transform.Position.X:0.##}, {head.Transform.Position.Y:0.##}) on its way to waypoint {target + 1}";
            if (run.Lost) return $"the level was lost near ({head.Transform.Position.X:0.##}, {head.Transform.Position.Y:0.##})";

            // This frame the head first steps along its present heading, then turns to the stick.
            var stepLength = head.moveSpeed * PuzzleRun.FrameSeconds;
            var heading = Vector3.Transform(-Vector3.UnitY, head.Transform.Rotation);
            var next = new Vector2(head.Transform.Position.X + heading.X * stepLength, head.Transform.Position.Y + heading.Y * stepLength);
            while (target < waypoints.Count && Vector2.Distance(next, waypoints[target]) <= stepLength * 0.75f) target++;
            if (target == waypoints.Count) break;

            var aim = Vector2.Normalize(waypoints[target] - next);
            finger = new Vector2(ReplayText.Rounded(press.X + aim.X * Drag), ReplayText.Rounded(press.Y - aim.Y * Drag));
            Record("move", finger);
        }
        if (target < waypoints.Count && !expectLoss) return $"waypoint {target + 1} was not reached in {StrokeLimit} frames";
        Record("up", finger);
        // The neck pulls the head back one point a frame; a few frames more let the level settle.
        if (!Wait(() => !head.punchMoveDelay, StrokeLimit)) return "the neck never came back";
        Idle(10);
        return null;
    }

    private void Record(string verb, Vector2 at)
    {
        var e = new ReplayEvent(run.Frame + 1, verb, ReplayText.Rounded(at.X), ReplayText.Rounded(at.Y));
        events.Add(e);
        ReplayText.Apply(run.Game, e);
        run.Step();
    }
}
