using ClimberContent;
using Engine;
using Engine.Testing;
using Hopvale.Tests.Gameplay;

namespace Hopvale.Tests.EndToEnd;

/// <summary>
/// The whole climber as the desktop's headless replay runs it: its own scene and content, a fixed step of
/// 0.0166667 s, a seed and a data folder, with recording services and audio; the replay is fed frame by frame.
/// </summary>
internal sealed class ReplayRun : IDisposable
{
    /// <summary>The step of the replays' command line, --fixed-dt 0.0166667.</summary>
    public const float FixedStep = 0.0166667f;

    private readonly ReplayFile? replay;
    private int frame;

    /// <summary>Starts the climber in a data folder; a replay, when given, feeds its input from frame 1.</summary>
    public ReplayRun(string dataFolder, ReplayFile? replay, int seed = 5)
    {
        this.replay = replay;
        DataFolder = dataFolder;
        Game = new HeadlessGame(ClimberScene.Build, new HeadlessGameOptions
        {
            DataFolder = dataFolder,
            Seed = seed,
            FrameSeconds = FixedStep,
            Configure = rt =>
            {
                ClimberGame.RegisterResources(rt);
                ClimberGame.RegisterDefaultServices(rt);
                Services = FakeServiceSet.Register(rt);
                AudioSystem.Install(rt, Audio);
            },
        }, start: false);
        Game.Runtime.StartScene(0);
    }

    public HeadlessGame Game { get; }
    public FakeServiceSet Services { get; private set; } = null!;
    public string DataFolder { get; }
    public RecordingAudio Audio { get; } = new();
    public Runtime Runtime => Game.Runtime;

    /// <summary>Frames run so far.</summary>
    public int Frame => frame;

    /// <summary>The saved record's file.</summary>
    public string RecordPath => Path.Combine(DataFolder, "GameValues");

    public GameObject Bird => Runtime.RootObjects.Single(r => r.Name == "Player(Clone)");
    public Rigidbody BirdBody => Bird.GetComponent<Rigidbody>()!;
    public Transform Roller => Runtime.RootObjects.Single(r => r.Name == "Roll(Clone)").Transform;
    public GameObject Popup(PopupType type) => Runtime.Find("PopupCanvas")!.Transform.Find(type.ToString())!.GameObject;
    public GameObject Interface(InterfaceType type) => Runtime.Find("MainCanvas")!.Transform.Find(type.ToString())!.GameObject;
    public SoundLoaderManager Sound => GameManager.Instance!.GetSoundLoader();
    public SavedPropertiesStore Store => GameManager.Instance!.GetSavedPropertiesStore();

    /// <summary>The error lines of the log so far.</summary>
    public List<string> Errors => Game.Log.Where(l => l.StartsWith("error:", StringComparison.Ordinal)).ToList();

    /// <summary>Runs the next frame with the replay's events of that frame; false once the replay has quit.</summary>
    public bool Step()
    {
        frame++;
        if (replay is not null) return replay.Step(Game, frame);
        Game.Step();
        return true;
    }

    /// <summary>Runs frames until the frame count reaches <paramref name="lastFrame"/>.</summary>
    public void RunTo(int lastFrame)
    {
        while (frame < lastFrame && Step())
        {
        }
    }

    /// <summary>Runs frames until a condition holds (at most up to <paramref name="lastFrame"/>); the frame it first held, or null.</summary>
    public int? RunUntil(Func<bool> condition, int lastFrame)
    {
        while (frame < lastFrame)
        {
            if (!Step()) return null;
            if (condition()) return frame;
        }
        return null;
    }

    /// <summary>Ends the run as closing the window would.</summary>
    public void Dispose() => Game.Dispose();
}
