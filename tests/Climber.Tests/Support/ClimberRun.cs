using ClimberContent;
using Engine;
using Engine.Testing;
using Engine.UI;

namespace Hopvale.Tests.Support;

/// <summary>The climber's own scene run headless with recording service fakes, and the lookups the tests share.</summary>
public sealed class ClimberRun : IDisposable
{
    /// <summary>Loads the climber's scene; <paramref name="configure"/> runs after the content and fakes are registered.</summary>
    public ClimberRun(string? dataFolder = null, SceneRegistry? scenes = null, Action<Runtime>? configure = null)
    {
        FakeServiceSet? fakes = null;
        Game = new HeadlessGame(ClimberScene.Build, new HeadlessGameOptions
        {
            DataFolder = dataFolder,
            Scenes = scenes,
            Configure = rt =>
            {
                ClimberGame.RegisterResources(rt);
                fakes = FakeServiceSet.Register(rt);
                configure?.Invoke(rt);
            },
        });
        Services = fakes!;
    }

    /// <summary>The headless game.</summary>
    public HeadlessGame Game { get; }

    /// <summary>The recording service fakes.</summary>
    public FakeServiceSet Services { get; }

    /// <summary>The engine.</summary>
    public Runtime Runtime => Game.Runtime;

    /// <summary>The game manager of the run.</summary>
    public GameManager Manager => GameManager.Instance!;

    /// <summary>The loaded popup of a type (active or not).</summary>
    public GameObject Popup(PopupType type) => Child("PopupCanvas", type.ToString());

    /// <summary>The loaded interface of a type (active or not).</summary>
    public GameObject Interface(InterfaceType type) => Child("MainCanvas", type.ToString());

    /// <summary>The popup backgrounds shown under the popup canvas (a closed popup's stays there hidden).</summary>
    public List<GameObject> Backgrounds() =>
        Children("PopupCanvas").Where(c => c.Name == "PopupBg(Clone)" && !c.IsDestroyed && c.ActiveSelf).ToList();

    /// <summary>The names of the popup canvas's children in sibling order.</summary>
    public List<string> PopupCanvasOrder() => Children("PopupCanvas").Select(c => c.Name).ToList();

    /// <summary>The name of the state the animator of a screen plays.</summary>
    public static string StateOf(GameObject screen) => screen.GetComponent<Animator>()!.GetCurrentStateInfo().Name;

    /// <summary>Whether a screen's root group lets its controls respond.</summary>
    public static bool IsInteractable(GameObject screen) => screen.GetComponent<CanvasGroup>()!.Interactable;

    /// <summary>Steps until the screen's pop-in has ended (at most two seconds).</summary>
    public void StepUntilShown(GameObject screen)
    {
        for (var i = 0; i < 120 && StateOf(screen) != "Shown"; i++) Game.Step();
        Assert.Equal("Shown", StateOf(screen));
    }

    /// <summary>Steps until the object is inactive (at most two seconds).</summary>
    public void StepUntilHidden(GameObject screen)
    {
        for (var i = 0; i < 120 && screen.ActiveSelf; i++) Game.Step();
        Assert.False(screen.ActiveSelf);
    }

    /// <inheritdoc />
    public void Dispose() => Game.Dispose();

    private GameObject Child(string canvas, string name) => Children(canvas).Single(c => c.Name == name);

    private List<GameObject> Children(string canvas)
    {
        var parent = Runtime.Find(canvas)!.Transform;
        var result = new List<GameObject>();
        for (var i = 0; i < parent.ChildCount; i++) result.Add(parent.GetChild(i).GameObject);
        return result;
    }
}
