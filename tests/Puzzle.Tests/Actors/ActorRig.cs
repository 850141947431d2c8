using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.UI;

namespace Puzzle.Tests.Actors;

/// <summary>
/// A small level for the actors: the flow controller with its panels, a disabled spawner that only lends its hit
/// effect, the on-screen stick over the bottom half of the screen, and the player with a head (tagged "Player",
/// a kinematic body and a circle collider) at the player's origin resting on the second point of a two-point neck.
/// </summary>
/// <remarks>
/// The screen is 540 x 960 with the default canvas, so the stick's base is 50 pixels in radius: a finger 50 pixels
/// from the press point gives full deflection. The head runs 0.1 units a frame (6 units a second at 60 frames).
/// </remarks>
internal sealed class ActorRig : IDisposable
{
    public const float PressX = 270f;
    public const float PressY = 720f;
    public const float StickRadius = 50f;
    public const float Speed = 6f;

    public static readonly string[] HeadAnimations =
        { "idle", "win", "touchspike", "touchspikeloop", "ConvertToRocket", "fly_rocket", "ConvertToNormal", "fly" };

    public static readonly string[] EnemyAnimations = { "idle", "scare", "win", "die", "die2" };

    public ActorRig(bool solidHead = false, int seed = 1)
    {
        Game = new HeadlessGame(rt => Build(rt, solidHead), new HeadlessGameOptions { Seed = seed });
    }

    public HeadlessGame Game { get; }
    public Runtime Runtime => Game.Runtime;
    public MainMenu Menu { get; private set; } = null!;
    public Engine.UI.Joystick Stick { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public MoveScript Head { get; private set; } = null!;
    public SkeletonAnimation HeadSkeleton { get; private set; } = null!;
    public Material HeadMaterial { get; } = new("head");
    public LineRenderer Neck { get; private set; } = null!;
    public GameObject HitFX { get; private set; } = null!;
    public Sprite[] FoodPictures { get; } = { Picture("apple"), Picture("pear"), Picture("plum") };

    public List<string> Log => Game.LogSink.Lines.ToList();

    public static Sprite Picture(string name) => new(name, new VectorDrawing(name, 10f, 10f));

    public static SkeletonData Skeleton(string name, IEnumerable<string> animations, Material? material = null)
    {
        var data = new SkeletonData(name) { Material = material };
        data.AddBone("root");
        foreach (var animation in animations) data.AddAnimation(animation, 0.5f);
        return data;
    }

    public static string? Playing(SkeletonBehaviour skeleton) => skeleton.AnimationState.GetCurrent(0)?.Animation.Name;

    /// <summary>The names on track 0: the playing entry, then what is queued after it.</summary>
    public static List<string> Track(SkeletonBehaviour skeleton)
    {
        var names = new List<string>();
        for (var entry = skeleton.AnimationState.GetCurrent(0); entry is not null; entry = entry.Next) names.Add(entry.Animation.Name);
        return names;
    }

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Presses the stick at its press point (one frame), then holds the finger at a deflection (not yet stepped).</summary>
    public void PressStick(float horizontal, float vertical)
    {
        Game.PointerDown(PressX, PressY);
        Step();
        Game.PointerMove(PressX + horizontal * StickRadius, PressY - vertical * StickRadius);
    }

    public void ReleaseStick()
    {
        Game.PointerUp(Game.Input.PointerPosition.X, Game.Input.PointerPosition.Y);
    }

    /// <summary>A static box far from the head (so that its first frame runs first); <see cref="Touch"/> brings it to the head.</summary>
    public GameObject Thing(string name, string tag, bool trigger = false, float x = 5f, float y = 5f)
    {
        var go = Runtime.CreateObject(name);
        go.Tag = tag;
        go.Transform.Position = new Vector3(x, y, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.4f, 0.4f);
        box.IsTrigger = trigger;
        return go;
    }

    /// <summary>An enemy with a solid box and a kinematic body, far from the head; its skeleton holds the given optional loops.</summary>
    public EnemyControler Enemy(string tag = "Enemy", float x = 5f, float y = 5f, params string[] loops)
    {
        var go = Thing("Enemy", tag, false, x, y);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.Data = Skeleton("enemy", EnemyAnimations.Concat(loops));
        skeleton.AnimationName = "idle";
        return go.AddComponent<EnemyControler>();
    }

    /// <summary>Moves an object onto the head.</summary>
    public void Touch(GameObject thing, float dx = 0f) =>
        thing.Transform.Position = Head.Transform.Position + new Vector3(dx, 0f, 0f);

    /// <summary>Gives the neck a straight trail of points going up from the rest point, and puts the head on its last one.</summary>
    public void Trail(int points)
    {
        Neck.PositionCount = points;
        for (var i = 0; i < points; i++) Neck.SetPosition(i, new Vector3(0f, i == 0 ? -1f : (i - 1) * 0.1f, 0f));
        Head.Transform.LocalPosition = Neck.GetPosition(points - 1);
        Head.NoseRotation.Clear();
        for (var i = 2; i < points; i++) Head.NoseRotation.Add(180f);
    }

    public void Dispose() => Game.Dispose();

    private void Build(Runtime rt, bool solidHead)
    {
        var canvas = rt.CreateCanvas("Canvas").GameObject;
        var menuPanel = canvas.CreateUIChild("MainMenuPanel").GameObject;
        var inGame = canvas.CreateUIChild("InGamePanel").GameObject;
        var win = canvas.CreateUIChild("WinPanel").GameObject;
        win.SetActive(false);
        var loss = canvas.CreateUIChild("LossPanel").GameObject;
        loss.SetActive(false);
        Stick = JoystickBuilder.Create(canvas, "Joystick", new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(1080f, 960f), 200f, 100f);

        Player = rt.CreateObject("Player");
        Neck = Player.AddComponent<LineRenderer>();
        Neck.UseWorldSpace = false;
        Neck.PositionCount = 2;
        Neck.SetPosition(0, new Vector3(0f, -1f, 0f));
        Neck.SetPosition(1, Vector3.Zero);

        var head = Player.CreateChild("Head");
        head.Tag = "Player";
        head.Transform.EulerAngles = new Vector3(0f, 0f, 180f);
        head.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var circle = head.AddComponent<CircleCollider2D>();
        circle.Radius = 0.25f;
        circle.IsTrigger = !solidHead;
        HeadSkeleton = head.AddComponent<SkeletonAnimation>();
        HeadSkeleton.Data = Skeleton("head", HeadAnimations, HeadMaterial);
        HeadSkeleton.AnimationName = "idle";
        Head = head.AddComponent<MoveScript>();
        Head.moveSpeed = Speed;
        Head.joystick = Stick;
        Head.lineRenderer = Neck;

        Menu = rt.CreateObject("MainMenu").AddComponent<MainMenu>();
        Menu.MainMenuPanel = menuPanel;
        Menu.InGamePanel = inGame;
        Menu.WinPanel = win;
        Menu.LossPanel = loss;
        Menu.Tut = canvas.CreateUIChild("Tut").GameObject;
        Menu.SkinPnl = canvas.CreateUIChild("SkinPnl").GameObject;
        Menu.LevelText = menuPanel.CreateUIChild("LevelText").GameObject.AddComponent<Text>();
        Menu.FoodItemSprites = FoodPictures;
        Menu.character = Head;

        // Only the spawner's hit effect is needed here: its own first frame (spawning a level) stays off.
        HitFX = rt.CreateObject("HitFX");
        HitFX.SetActive(false);
        var spawner = rt.CreateObject("LevelManger").AddComponent<LevelManger>();
        spawner.HitFX = HitFX;
        spawner.Enabled = false;
    }
}
