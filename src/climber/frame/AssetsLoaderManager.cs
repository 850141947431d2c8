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
    // The screens' names by the type's value, made once when the screens are loaded: an enum's name is a new string
    // each time it is asked for, and a dictionary keyed by an enum would have the runtime's default comparer box the
    // key in its precompiled look-up, at the first showing of a screen in play.
    private string?[] interfaceNames = [];
    private string?[] popupNames = [];

    /// <summary>A popup has closed and asks for its interface to accept input again; listeners do not compare the name.</summary>
    public static event PopupWasClosed? onPopupWasClosed;

    /// <summary>Calls every <see cref="onPopupWasClosed"/> handler with the closed popup's object name.</summary>
    public static void RaisePopupWasClosed(string name) => onPopupWasClosed?.Invoke(name);

    /// <summary>Instantiates every interface under "MainCanvas" and every popup under "PopupCanvas", named by type and hidden.</summary>
    public void LoadAll()
    {
        foreach (var type in GameUtilities.GetEnumValues<InterfaceType>()) interfaces.Add(Load(Keep(ref interfaceNames, (int)type, type.ToString()), GetMainCanvas()));
        var popupTypes = GameUtilities.GetEnumValues<PopupType>();
        var popupCanvas = GetPopupCanvas();
        // Each popup lives under the popup canvas, and so does its background from the popup's first opening, in
        // play: the room for both is made now.
        popupCanvas?.ReserveChildren(popupCanvas.ChildCount + 2 * popupTypes.Count);
        foreach (var type in popupTypes) popups.Add(Load(Keep(ref popupNames, (int)type, type.ToString()), popupCanvas));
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

    private string NameOf(InterfaceType type) => NameIn(interfaceNames, (int)type) ?? type.ToString();

    private string NameOf(PopupType type) => NameIn(popupNames, (int)type) ?? type.ToString();

    private static string? NameIn(string?[] names, int value) => value >= 0 && value < names.Length ? names[value] : null;

    // Keeps a type's name at its value and returns it; a value outside the table (negative, or far beyond the others)
    // is left to NameOf, which names it each time.
    private static string Keep(ref string?[] names, int value, string name)
    {
        if (value < 0 || value > 255) return name;
        if (value >= names.Length) Array.Resize(ref names, value + 1);
        names[value] = name;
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
