using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Puzzle;

/// <summary>
/// The skin shop panel: lists every skin with its price, spends coins on skins and stores the chosen one, then
/// asks the spawner and the flow controller to dress their figures in it.
/// </summary>
public sealed class ShopSkinMenu : Behaviour
{
    private const int PricePerIndex = 1000;

    /// <summary>Container under which the entries are created.</summary>
    public RectTransform parentItemUI = null!;

    /// <summary>Entry template; carries an <see cref="ItemUI"/>.</summary>
    public GameObject itemUIPrefab = null!;

    /// <summary>The created entries, in creation order.</summary>
    public List<ItemUI> itemUIs = new();

    /// <summary>The skin names in shop order; each is also a skin of the figures' skeleton data, the first being the free "skin 1".</summary>
    public string[] DogNames = Array.Empty<string>();

    private LevelManger? levelManger;

    /// <summary>The flow controller.</summary>
    public MainMenu mainMenu = null!;

    /// <summary>Shows the coin count.</summary>
    public Text CoinsText = null!;

    /// <summary>The shop once created.</summary>
    public static ShopSkinMenu? Intence;

    private PuzzleProgress Progress => new(Runtime.Prefs);

    /// <inheritdoc />
    protected override void Awake() => Intence = this;

    /// <inheritdoc />
    protected override void Start()
    {
        BuildItems();
        levelManger = Runtime.FindObjectOfType<LevelManger>();
        SetCoins(GetCoins());
    }

    /// <summary>The stored coins, 1000 when none are stored.</summary>
    public int GetCoins() => Progress.ReadCoins(PuzzleProgress.ShopCoinsDefault);

    /// <summary>Stores and shows the coins, then flushes the store to disk.</summary>
    public void SetCoins(int coins)
    {
        var progress = Progress;
        progress.WriteCoins(coins);
        CoinsText.Value = coins.ToString(CultureInfo.InvariantCulture);
        progress.Flush();
    }

    /// <summary>Refreshes every entry against the store, then dresses the player and the menu in the stored skin.</summary>
    public void RefreshAll()
    {
        foreach (var item in itemUIs) item.RefreshState();
        if (levelManger.IsAlive()) levelManger.ApplySelectedSkin();
        else Runtime.Log.Warning("The skin shop found no level spawner: the player is dressed at the next scene load.");
        mainMenu.ApplySelectedSkin();
    }

    private void BuildItems()
    {
        for (var i = 0; i < DogNames.Length; i++)
        {
            var entry = Instantiate(itemUIPrefab, Vector3.Zero, Quaternion.Identity, parentItemUI.Transform);
            var item = entry.GetComponent<ItemUI>()!;
            item.price = PricePerIndex * i;
            item.ID = i;
            item.shopSkinMenu = this;
            item.DogName = DogNames[i];
            itemUIs.Add(item);
            item.Setup();
        }
    }
}
