using System.Numerics;
using ClimberContent;
using Engine;
using Engine.Testing;

namespace Hopvale.Tests.Gameplay;

/// <summary>The climber's scene, with stand-in level templates or its real ones, run headless with recording services and audio.</summary>
internal sealed class ClimberLevel : IDisposable
{
    /// <summary>Frames from a release to just after the landing: 0.4 s of move, then the landing a frame later.</summary>
    public const int FramesPerJump = 26;

    private bool interfaceShown;

    /// <summary>The scene over the stand-in level templates.</summary>
    public ClimberLevel(int seed = 1)
        : this(seed, LevelTemplates.RegisterAll, null)
    {
    }

    private ClimberLevel(int seed, Action<Runtime>? standIns, Action<Runtime>? buildMore)
    {
        Game = new HeadlessGame(rt =>
        {
            ClimberScene.Build(rt);
            buildMore?.Invoke(rt);
        }, new HeadlessGameOptions
        {
            Seed = seed,
            Configure = rt =>
            {
                ClimberGame.RegisterResources(rt);
                FakeServiceSet.Register(rt);
                standIns?.Invoke(rt);
                AudioSystem.Install(rt, Audio);
            },
        });
        Game.Step();
    }

    /// <summary>The scene over the climber's real level templates; <paramref name="buildMore"/> adds to the scene as it is built.</summary>
    public static ClimberLevel WithRealContent(int seed = 1, Action<Runtime>? buildMore = null) => new(seed, null, buildMore);

    public HeadlessGame Game { get; }
    public RecordingAudio Audio { get; } = new();
    public Runtime Runtime => Game.Runtime;
    public LevelManager Level => LevelManager.Instance!;
    public GameObject Bird => Runtime.RootObjects.Single(r => r.Name == "Player(Clone)");
    public Player Player => Bird.GetComponent<Player>()!;
    public Transform Camera => Runtime.Find("Main Camera")!.Transform;
    public Cylinder Roller => Runtime.RootObjects.Single(r => r.Name == "Roll(Clone)").GetComponent<Cylinder>()!;
    public GameObject Corn => Runtime.RootObjects.Single(r => r.Name == "Corn(Clone)");
    public Transform LeftObstacles => Runtime.Find("LeftSideObstacles")!.Transform;
    public Transform RightObstacles => Runtime.Find("LeftSideObstacles(Clone)")!.Transform;
    public Transform BottomLeft => Runtime.Find("BottomLeft")!.Transform;
    public Transform BottomRight => Runtime.Find("BottomRight")!.Transform;
    public GameObject LevelCompletePopup => Runtime.Find("PopupCanvas")!.Transform.Find(nameof(PopupType.LevelCompletePopup))!.GameObject;

    /// <summary>The error lines of the log so far.</summary>
    public List<string> Errors => Game.Log.Where(l => l.StartsWith("error:", StringComparison.Ordinal)).ToList();

    /// <summary>What the title popup's play button and the restart buttons do: show the interface (once) and start a run.</summary>
    public void StartRun()
    {
        if (!interfaceShown) GameManager.Instance!.GetAssetsLoader().ShowInterface(InterfaceType.InGameInterface);
        interfaceShown = true;
        Level.StartRun();
    }

    /// <summary>A press of the gameplay button held for <paramref name="pressTime"/> seconds, then the flight until just after the landing.</summary>
    public void Jump(float pressTime)
    {
        Level.OnPressBegin();
        Level.OnPressHold(pressTime);
        Level.OnPressRelease(pressTime);
        Game.Step(FramesPerJump);
    }

    /// <summary>Starts a run and makes the four short jumps that start the chase.</summary>
    public void StartChase()
    {
        StartRun();
        Game.Step(30);
        for (var i = 0; i < 4; i++) Jump(0f);
    }

    /// <summary>Every object in the scene, counted through the hierarchy.</summary>
    public int LiveObjects()
    {
        var count = 0;
        foreach (var root in Runtime.RootObjects) count += Count(root.Transform);
        return count;
    }

    private static int Count(Transform t)
    {
        var n = 1;
        for (var i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i));
        return n;
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, v.Y, 0f);

    public void Dispose() => Game.Dispose();
}
