using System.Numerics;
using ClimberContent;
using Engine;
using Engine.Testing;
using Hopvale.Tests.Gameplay;

namespace Hopvale.Tests.Content;

/// <summary>The climber's own scene with its real level templates, run headless with recording services and audio.</summary>
internal sealed class ContentLevel : IDisposable
{
    private bool interfaceShown;

    public ContentLevel(int seed = 1, Action<Runtime>? buildMore = null)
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
    public GameObject Roller => Runtime.RootObjects.Single(r => r.Name == "Roll(Clone)");
    public GameObject Corn => Runtime.RootObjects.Single(r => r.Name == "Corn(Clone)");
    public Transform LeftObstacles => Runtime.Find("LeftSideObstacles")!.Transform;
    public Transform RightObstacles => Runtime.Find("LeftSideObstacles(Clone)")!.Transform;

    /// <summary>The error lines of the log so far.</summary>
    public List<string> Errors => Game.Log.Where(l => l.StartsWith("error:", StringComparison.Ordinal)).ToList();

    /// <summary>What the title popup's play button does: show the interface (once) and start a run.</summary>
    public void StartRun()
    {
        if (!interfaceShown) GameManager.Instance!.GetAssetsLoader().ShowInterface(InterfaceType.InGameInterface);
        interfaceShown = true;
        Level.StartRun();
    }

    /// <summary>A press held for <paramref name="pressTime"/> seconds, then the flight until just after the landing.</summary>
    public void Jump(float pressTime)
    {
        Level.OnPressBegin();
        Level.OnPressHold(pressTime);
        Level.OnPressRelease(pressTime);
        Game.Step(ClimberLevel.FramesPerJump);
    }

    /// <summary>Starts a run and makes the four short jumps that start the chase.</summary>
    public void StartChase()
    {
        StartRun();
        Game.Step(30);
        for (var i = 0; i < 4; i++) Jump(0f);
    }

    public void Dispose() => Game.Dispose();
}
