using System.Numerics;
using Engine;
using Engine.UI;

namespace Puzzle.Bench;

/// <summary>The least puzzle scene that steers: the flow controller with its panels, the stick, and the head on its neck.</summary>
internal sealed class SteeringScene
{
    public MoveScript Head { get; private set; } = null!;

    public LineRenderer Neck { get; private set; } = null!;

    public void Build(Runtime rt)
    {
        var canvas = rt.CreateCanvas("Canvas").GameObject;
        var menuPanel = canvas.CreateUIChild("MainMenuPanel").GameObject;
        var joystick = JoystickBuilder.Create(canvas, "Joystick", new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(1080f, 960f), 200f, 100f);

        var player = rt.CreateObject("Player");
        Neck = player.AddComponent<LineRenderer>();
        Neck.UseWorldSpace = false;
        Neck.PositionCount = 2;

        var head = player.CreateChild("Head");
        head.Tag = "Player";
        head.Transform.EulerAngles = new Vector3(0f, 0f, 180f);
        head.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var collider = head.AddComponent<CircleCollider2D>();
        collider.Radius = 0.25f;
        collider.IsTrigger = true;
        var data = new SkeletonData("head");
        data.AddBone("root");
        data.AddAnimation("idle", 1f);
        var skeleton = head.AddComponent<SkeletonAnimation>();
        skeleton.Data = data;
        skeleton.AnimationName = "idle";
        Head = head.AddComponent<MoveScript>();
        Head.moveSpeed = 3f;
        Head.joystick = joystick;
        Head.lineRenderer = Neck;

        var menu = rt.CreateObject("MainMenu").AddComponent<MainMenu>();
        menu.MainMenuPanel = menuPanel;
        menu.InGamePanel = canvas.CreateUIChild("InGamePanel").GameObject;
        menu.WinPanel = canvas.CreateUIChild("WinPanel").GameObject;
        menu.LossPanel = canvas.CreateUIChild("LossPanel").GameObject;
        menu.Tut = canvas.CreateUIChild("Tut").GameObject;
        menu.SkinPnl = canvas.CreateUIChild("SkinPnl").GameObject;
        menu.LevelText = menuPanel.CreateUIChild("LevelText").GameObject.AddComponent<Text>();
        menu.character = Head;
    }

    /// <summary>Gives the neck and the angle list a trail of <paramref name="points"/> along a spiral, with room to grow to <paramref name="capacity"/>.</summary>
    public void Prefill(int points, int capacity)
    {
        // Growing past the target first leaves the capacity behind, so the measured frames show steady-state cost.
        Neck.PositionCount = capacity;
        Neck.PositionCount = points;
        for (var i = 0; i < points; i++)
        {
            var t = i * 0.01f;
            Neck.SetPosition(i, new Vector3(MathF.Cos(t) * t * 0.05f, MathF.Sin(t) * t * 0.05f, 0f));
        }
        Head.NoseRotation.Capacity = capacity;
        Head.NoseRotation.Clear();
        for (var i = 2; i < points; i++) Head.NoseRotation.Add(i % 360);
        Head.Transform.LocalPosition = Neck.GetPosition(points - 1);
    }
}
