using System.Globalization;
using Engine;
using Engine.UI;

namespace Puzzle;

/// <summary>
/// One entry of the skin shop: a preview, the price and exactly one of the buy control, the use control and the
/// in-use marker.
/// </summary>
public sealed class ItemUI : Behaviour
{
    /// <summary>The entry's skin name.</summary>
    public string DogName = "";

    /// <summary>Price in coins: 1000 times the entry's index.</summary>
    public int price;

    /// <summary>The entry's index in the shop's skin names.</summary>
    public int ID;

    /// <summary>The buy control (an object with a button).</summary>
    public GameObject buyObj = null!;

    /// <summary>The use control.</summary>
    public GameObject useObj = null!;

    /// <summary>The in-use marker.</summary>
    public GameObject usedObj = null!;

    /// <summary>Shows the entry's toilet sprite.</summary>
    public Image Toilet = null!;

    /// <summary>Previews the skin.</summary>
    public SkeletonGraphic mouthAnim = null!;

    /// <summary>Shows the price.</summary>
    public Text priceTxt = null!;

    /// <summary>The skin is owned.</summary>
    public bool IsUnlock;

    /// <summary>The skin is the current choice.</summary>
    public bool IsUsed;

    /// <summary>The owning shop.</summary>
    public ShopSkinMenu shopSkinMenu = null!;

    private PuzzleProgress Progress => new(Runtime.Prefs);

    /// <summary>Shows the price, the preview and the state.</summary>
    public void Setup()
    {
        priceTxt.Value = price.ToString(CultureInfo.InvariantCulture);
        ShowSkin();
        RefreshState();
    }

    /// <summary>Recomputes ownership and use from the store and shows the matching control.</summary>
    public void RefreshState()
    {
        var progress = Progress;
        IsUnlock = false;
        IsUsed = false;
        if (price == 0) progress.WriteUnlocked(DogName);
        if (progress.IsUnlocked(DogName)) IsUnlock = true;
        if (progress.ReadSkinName() == DogName) IsUsed = true;

        if (IsUnlock)
        {
            ShowOnly(useObj);
        }
        else
        {
            ShowOnly(buyObj);
            var button = buyObj.GetComponent<Button>();
            if (button is not null) button.Interactable = shopSkinMenu.GetCoins() >= price;
        }
        if (IsUsed) ShowOnly(usedObj);
    }

    /// <summary>Shows the entry's toilet sprite and its skin on the preview skeleton.</summary>
    public void ShowSkin()
    {
        var log = Runtime.Log;
        var menu = MainMenu.Intence;
        if (menu.IsAlive()) Toilet.Sprite = SkinDressing.Pick(menu.ToiletsSprites, ID, nameof(MainMenu.ToiletsSprites), log);
        SkinDressing.Wear(mouthAnim, DogName, log);
    }

    /// <summary>Use control: makes this skin the current choice and refreshes the shop.</summary>
    public void PressedUseBtn()
    {
        var progress = Progress;
        progress.WriteSkinName(DogName);
        progress.WriteSkinIndex(ID);
        shopSkinMenu.RefreshAll();
    }

    /// <summary>Buy control: pays the price (flushed at once), unlocks the skin and uses it.</summary>
    public void PressedBuyBtn()
    {
        shopSkinMenu.SetCoins(shopSkinMenu.GetCoins() - price);
        Progress.WriteUnlocked(DogName);
        PressedUseBtn();
    }

    private void ShowOnly(GameObject shown)
    {
        buyObj.SetActive(false);
        useObj.SetActive(false);
        usedObj.SetActive(false);
        shown.SetActive(true);
    }
}
