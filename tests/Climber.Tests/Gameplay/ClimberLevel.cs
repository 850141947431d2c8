using System.Numerics;
using ClimberContent;
using Engine;
using Engine.Testing;

namespace Hopvale.Tests.Gameplay;

/// <summary>The climber's scene with a level manager and stand-in level templates, run headless.</summary>
internal sealed class ClimberLevel : IDisposable
{
    /// <summary>Frames from a release to just after the landing: 0.4 s of move, then the landing a frame later.</summary>
    public const int FramesPerJump = 26;

    private bool interfaceShown;

    public ClimberLevel(int seed = 1)
    {
        Game = new HeadlessGame(rt =>
        {
            ClimberScene.Build(rt);
            rt.CreateObject("Level").AddComponent<LevelManager>();
        }, new HeadlessGameOptions
        {
            Seed = seed,
            Configure = rt =>
            {
                ClimberGame.RegisterResources(rt);
                FakeServiceSet.Register(rt);
                LevelTemplates.RegisterAll(rt);
                AudioSystem.Install(rt, Audio);
            },
        });
        Game.Step();
    }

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
