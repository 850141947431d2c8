using System.Numerics;
using ClimberContent;
using Engine;
using Engine.Testing;
using Engine.UI;
using Hopvale.Tests.Gameplay;
using Hopvale.Tests.Support;

namespace Hopvale.Tests.Interface;

/// <summary>
/// The climber's scene with its dressed screens and a level manager over stand-in level templates, run headless,
/// with recording services and audio, and pointer helpers that press the screens' controls where they are drawn.
/// </summary>
internal sealed class ScreensRun : IDisposable
{
    /// <summary>Frames from a release to just after the landing.</summary>
    public const int FramesPerJump = ClimberLevel.FramesPerJump;

    private FakeServiceSet? services;

    /// <summary>Loads the scene; a saved record, when given, is written to the data folder first.</summary>
    public ScreensRun(string? savedRecord = null)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "climber-ui-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        if (savedRecord is not null) File.WriteAllText(RecordPath, savedRecord);
        Game = new HeadlessGame(ClimberScene.Build, new HeadlessGameOptions
        {
            DataFolder = DataFolder,
            Configure = rt =>
            {
                ClimberGame.RegisterResources(rt);
                services = FakeServiceSet.Register(rt);
                LevelTemplates.RegisterAll(rt);
                AudioSystem.Install(rt, Audio);
            },
        });
        Game.Step();
    }

    public HeadlessGame Game { get; }
    public string DataFolder { get; }
    public string RecordPath => DataFolder + "/GameValues";

    /// <summary>The saved record's text once every save asked for is on disk (saves are written off the frame path).</summary>
    public string ReadRecord()
    {
        Runtime.FileWriter.WaitForAll();
        return File.ReadAllText(RecordPath);
    }
    public FakeServiceSet Services => services!;
    public RecordingAudio Audio { get; } = new();
    public Runtime Runtime => Game.Runtime;
    public SavedPropertiesStore Store => GameManager.Instance!.GetSavedPropertiesStore();
    public SoundLoaderManager Sound => GameManager.Instance!.GetSoundLoader();
    public GameObject Bird => Runtime.RootObjects.Single(r => r.Name == "Player(Clone)");
    public Player Player => Bird.GetComponent<Player>()!;

    public GameObject Title => Screen("PopupCanvas", nameof(PopupType.TitleScreenPopup));
    public GameObject Pause => Screen("PopupCanvas", nameof(PopupType.PausePopup));
    public GameObject Complete => Screen("PopupCanvas", nameof(PopupType.LevelCompletePopup));
    public GameObject InterfaceObject => Screen("MainCanvas", nameof(InterfaceType.InGameInterface));
    public InGameInterface Ui => InterfaceObject.GetComponent<InGameInterface>()!;

    /// <summary>The object named <paramref name="name"/> inside a screen.</summary>
    public static GameObject Control(GameObject screen, string name) =>
        screen.GetComponentsInChildren<RectTransform>(true).Single(r => r.GameObject.Name == name).GameObject;

    /// <summary>The middle of a control, in the top-left logical pixels that the scripted pointer uses.</summary>
    public Vector2 PointOf(GameObject control)
    {
        var rect = control.GetOrAddRectTransform().ScreenRect;
        return new Vector2(rect.X + rect.Width / 2f, Runtime.Screen.Height - (rect.Y + rect.Height / 2f));
    }

    /// <summary>A full click on a control of a screen, then one more frame.</summary>
    public void Click(GameObject screen, string control)
    {
        var p = PointOf(Control(screen, control));
        Game.Click(p.X, p.Y);
    }

    /// <summary>Steps until a screen has popped in and accepts input (at most two seconds).</summary>
    public void StepUntilOpen(GameObject screen)
    {
        for (var i = 0; i < 120 && !IsOpen(screen); i++) Game.Step();
        Assert.True(IsOpen(screen));
    }

    /// <summary>Steps until a screen has gone (at most two seconds).</summary>
    public void StepUntilHidden(GameObject screen)
    {
        for (var i = 0; i < 120 && screen.ActiveSelf; i++) Game.Step();
        Assert.False(screen.ActiveSelf);
    }

    /// <summary>From start-up: the title pops in, play is clicked, the interface pops in and the camera settles on the bird.</summary>
    public void StartFirstRun()
    {
        StepUntilOpen(Title);
        Click(Title, "PlayButton");
        StepUntilHidden(Title);
        StepUntilOpen(InterfaceObject);
        Game.Step(30);
    }

    /// <summary>Pointer down on the middle of the gameplay button, held from this frame on.</summary>
    public void PressGameplayButton()
    {
        var p = PointOf(Control(InterfaceObject, "GameplayButton"));
        Game.PointerDown(p.X, p.Y);
        Game.Step();
    }

    /// <summary>The pointer comes up on the gameplay button: a click when it went down there.</summary>
    public void ReleaseOnGameplayButton()
    {
        var p = PointOf(Control(InterfaceObject, "GameplayButton"));
        Game.PointerMove(p.X, p.Y);
        Game.PointerUp(p.X, p.Y);
        Game.Step();
    }

    private static bool IsOpen(GameObject screen) =>
        screen.ActiveSelf && screen.GetComponent<CanvasGroup>()!.Interactable && ClimberRun.StateOf(screen) == "Shown";

    private GameObject Screen(string canvas, string name) => Runtime.Find(canvas)!.Transform.Find(name)!.GameObject;

    public void Dispose()
    {
        Game.Dispose();
        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
