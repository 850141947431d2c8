using Engine;
using Engine.UI;

namespace Hopvale;

/// <summary>
/// Creates the climber's screens once from the templates under "UI/", hidden under the canvases, then shows
/// the interface and opens popups by type. Carries the notice through which a closed popup lets its interface
/// accept input again.
/// </summary>
public sealed class AssetsLoaderManager : SingleReference<AssetsLoaderManager>
{
    private Transform? mainCanvas;
    private Transform? popupCanvas;
    private readonly List<GameObject> interfaces = new();
    private readonly List<GameObject> popups = new();
    private GameObject? currentInterface;
    // The screens' names by type, made once: an enum's name is a new string each time it is asked for.
    private readonly Dictionary<InterfaceType, string> interfaceNames = new();
    private readonly Dictionary<PopupType, string> popupNames = new();

    /// <summary>A popup has closed and asks for its interface to accept input again; listeners do not compare the name.</summary>
    public static event PopupWasClosed? onPopupWasClosed;

    /// <summary>Calls every <see cref="onPopupWasClosed"/> handler with the closed popup's object name.</summary>
    public static void RaisePopupWasClosed(string name) => onPopupWasClosed?.Invoke(name);

    /// <summary>Instantiates every interface under "MainCanvas" and every popup under "PopupCanvas", named by type and hidden.</summary>
    public void LoadAll()
    {
        foreach (var type in GameUtilities.GetEnumValues<InterfaceType>()) interfaces.Add(Load(NameOf(type), GetMainCanvas()));
        foreach (var type in GameUtilities.GetEnumValues<PopupType>()) popups.Add(Load(NameOf(type), GetPopupCanvas()));
    }

    /// <summary>Shows the interface of a type, not yet interactable: it turns interaction on when its opening animation ends.</summary>
    public void ShowInterface(InterfaceType type)
    {
        var found = FindByName(interfaces, NameOf(type));
        if (found is null) return;
        currentInterface = found;
        found.SetActive(true);
        found.GetComponent<CanvasGroup>()!.Interactable = false;
    }

    /// <summary>Opens the popup of a type (again, if it is open); the interface that asked for it, if any, disables itself until the popup closes.</summary>
    public void LoadPopup(PopupType type, GenericInterfaceController? caller)
    {
        var found = FindByName(popups, NameOf(type));
        if (found is null) return;
        found.SetActive(true);
        found.GetComponent<CanvasGroup>()!.Interactable = false;
        var popup = found.GetComponent<GenericPopup>()!;
        popup.Initialize();
        if (caller.IsAlive()) caller.OnPopupOpened(popup);
    }

    /// <summary>The interface shown last, or null before the first one is shown.</summary>
    public GameObject? GetCurrentInterface() => currentInterface;

    /// <summary>The canvas component of the main canvas.</summary>
    public Canvas? GetCanvas() => GetMainCanvas()?.GetComponent<Canvas>();

    private Transform? GetMainCanvas()
    {
        if (!mainCanvas.IsAlive()) mainCanvas = Runtime.Find("MainCanvas")?.Transform;
        return mainCanvas;
    }

    private Transform? GetPopupCanvas()
    {
        if (!popupCanvas.IsAlive()) popupCanvas = Runtime.Find("PopupCanvas")?.Transform;
        return popupCanvas;
    }

    private GameObject Load(string name, Transform? canvas)
    {
        var screen = Instantiate(Runtime.Resources.LoadRequired<GameObject>(ResourcePaths.Screen(name)));
        screen.Name = name;
        screen.Transform.SetParent(canvas, false);
        screen.SetActive(false);
        return screen;
    }

    private string NameOf(InterfaceType type)
    {
        if (!interfaceNames.TryGetValue(type, out var name)) interfaceNames[type] = name = type.ToString();
        return name;
    }

    private string NameOf(PopupType type)
    {
        if (!popupNames.TryGetValue(type, out var name)) popupNames[type] = name = type.ToString();
        return name;
    }

    private static GameObject? FindByName(List<GameObject> screens, string name)
    {
        foreach (var screen in screens)
        {
            if (screen.Name == name) return screen;
        }
        return null;
    }
}
