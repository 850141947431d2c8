using Engine;

namespace Hopvale;

/// <summary>
/// A small bot for tests, soak runs and benchmarks: it holds the gameplay press of the level manager for a
/// length it picks from the obstacles it sees, preferring the highest jump that lands and slides clear of them.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    // A jump's move takes 0.4 s and its landing arrives a frame later; the margin keeps one jump in flight at a time.
    private const float FlightWait = 0.45f;

    // Vertical distance, in units, that the bot keeps between the bird's centre and an obstacle's.
    private const float Clearance = 0.9f;

    // How far below its landing point the bird may slide before its next jump takes it away.
    private const float SlideAfterLanding = 0.6f;

    // Share of the jump's rise spent while the bird is still close enough to a wall to touch its obstacles.
    private const float NearWallShare = 0.2f;

    private const int Candidates = 21;

    private LevelManager? level;
    private Player? bird;
    private Rigidbody? body;
    private Transform? leftObstacles;
    private Transform? rightObstacles;
    private bool holding;
    private float held;
    private float holdFor;
    private float flightLeft;

    /// <summary>Jumps made since the bot was created.</summary>
    public int Jumps { get; private set; }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Resolve()) return;
        // Hidden before the first run, or dead until the next one: nothing to press.
        if (!bird!.GameObject.ActiveInHierarchy || !body!.IsKinematic)
        {
            holding = false;
            flightLeft = 0f;
            return;
        }

        var dt = Runtime.Time.DeltaTime;
        if (flightLeft > 0f)
        {
            flightLeft -= dt;
            return;
        }
        if (dt <= 0f) return;

        if (!holding)
        {
            holdFor = ChooseHold();
            held = 0f;
            holding = true;
            level!.OnPressBegin();
        }
        held += dt;
        var pressTime = MathF.Min(held, 1f);
        level!.OnPressHold(pressTime);
        if (held + 1e-4f < holdFor) return;

        level.OnPressRelease(pressTime);
        holding = false;
        flightLeft = FlightWait;
        Jumps++;
    }

    private bool Resolve()
    {
        if (!level.IsAlive()) level = Runtime.FindObjectOfType<LevelManager>();
        if (!level.IsAlive()) return false;
        if (!bird.IsAlive())
        {
            bird = Runtime.FindObjectOfType<Player>();
            body = bird?.GetComponent<Rigidbody>();
        }
        if (!leftObstacles.IsAlive() || !rightObstacles.IsAlive())
        {
            var obstacles = level!.GetComponent<LevelObstacles>();
            leftObstacles = obstacles?.LeftSide;
            rightObstacles = obstacles?.RightSide;
        }
        return bird.IsAlive() && body.IsAlive() && leftObstacles.IsAlive() && rightObstacles.IsAlive();
    }

    // The longest safe press wins; when none is safe, the press whose path keeps farthest from any obstacle.
    private float ChooseHold()
    {
        var position = bird!.Transform.Position;
        var onRight = position.X > 0f;
        var own = onRight ? rightObstacles! : leftObstacles!;
        var other = onRight ? leftObstacles! : rightObstacles!;

        var best = 0f;
        var bestRoom = float.MinValue;
        for (var i = Candidates - 1; i >= 0; i--)
        {
            var press = i / (float)(Candidates - 1);
            // While the press is held the bird may slide one unit a second.
            var takeOff = position.Y - press;
            var rise = 1f + 5f * press;
            var landing = takeOff + rise;
            var room = MathF.Min(
                Room(own, takeOff, takeOff + rise * NearWallShare),
                Room(other, landing - rise * NearWallShare - SlideAfterLanding, landing));
            // The slide down the own wall during the hold.
            room = MathF.Min(room, Room(own, takeOff, position.Y));
            if (room >= Clearance) return press;
            if (room > bestRoom)
            {
                bestRoom = room;
                best = press;
            }
        }
        return best;
    }

    // The distance from the band [low, high] to the nearest obstacle of a wall (0 inside the band).
    private static float Room(Transform wall, float low, float high)
    {
        var room = float.MaxValue;
        for (var i = 0; i < wall.ChildCount; i++)
        {
            var y = wall.GetChild(i).Position.Y;
            var distance = y < low ? low - y : y > high ? y - high : 0f;
            if (distance < room) room = distance;
        }
        return room;
    }
}
