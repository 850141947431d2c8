/*
 * Runs the skin shop on a headless PuzzleScene, presses entries through their button handlers and
 * checks the entries, the stored keys and the figures. Each test steps a frame before it reads the
 * shop, because Start returns before the first frame has run. The three entries cost 0, 1000 and
 * 2000 coins, so the balance and the owned skins decide the expected states. Ownership is stored
 * under "Dog" plus the skin name, and the choice under NowToiletName and NowDogId.
 */
using Engine;
using Engine.UI;

namespace Puzzle.Tests.Shop;

public class ShopSkinMenuTests
{
    /// <summary>
    /// Buy and BuyDisabled show the same object and differ only in whether its button can be
    /// pressed.
    /// </summary>
    private enum Shows { Buy, BuyDisabled, Use, Used }

    /// <summary>
    /// Fails unless exactly one of the three objects is active, so every use also checks that an
    /// entry never shows two states or none. ActiveSelf ignores the parents, so the result holds
    /// even while the panel around the entry is hidden.
    /// </summary>
    private static Shows StateOf(ItemUI item)
    {
        var shown = new[] { item.buyObj, item.useObj, item.usedObj }.Where(o => o.ActiveSelf).ToList();
        var only = Assert.Single(shown);
        if (only == item.usedObj) return Shows.Used;
        if (only == item.useObj) return Shows.Use;
        return item.buyObj.GetComponent<Button>()!.Interactable ? Shows.Buy : Shows.BuyDisabled;
    }

    private static Shows[] States(ShopSkinMenu shop) => shop.itemUIs.Select(StateOf).ToArray();

    /// <summary>The store as it stands on disk, read by a fresh store (what a restart would see).</summary>
    private static KeyValueStore OnDisk(Runtime rt) => new(rt.Prefs.FilePath, new Log());

    [Fact]
    public void AFreshStoreGivesAThousandCoinsTheFreeSkinInUseAndOneAffordableSkin()
    {
        var scene = new PuzzleScene { WithShop = true };
        using var game = scene.Start();
        game.Step();
        var shop = scene.Shop;

        Assert.Equal("1000", shop.CoinsText.Value);
        // The default of -1 tells a missing key from a stored balance, so this proves that the
        // starting coins have reached the disk.
        Assert.Equal(1000, OnDisk(game.Runtime).GetInt("Coins", -1));
        Assert.Equal(new[] { 0, 1000, 2000 }, shop.itemUIs.Select(i => i.price));
        Assert.Equal(new[] { "0", "1000", "2000" }, shop.itemUIs.Select(i => i.priceTxt.Value));
        Assert.Equal(new[] { 0, 1, 2 }, shop.itemUIs.Select(i => i.ID));
        Assert.Equal(PuzzleScene.SkinNames, shop.itemUIs.Select(i => i.DogName));
        // A balance of 1000 just covers the price of 1000 but not 2000, so the second entry can be
        // bought and the third cannot.
        Assert.Equal(new[] { Shows.Used, Shows.Buy, Shows.BuyDisabled }, States(shop));
        Assert.Equal(1, game.Runtime.Prefs.GetInt("Dogskin 1"));
        Assert.True(shop.itemUIs[0].IsUnlock && shop.itemUIs[0].IsUsed);
        Assert.All(shop.itemUIs, i => Assert.Same(shop.parentItemUI.Transform, i.Transform.Parent));
        Assert.All(shop.itemUIs, i => Assert.Same(shop, i.shopSkinMenu));
    }

    [Fact]
    public void EachEntryPreviewsItsOwnSkinAndToilet()
    {
        var scene = new PuzzleScene { WithShop = true };
        using var game = scene.Start();
        game.Step();

        Assert.Equal(PuzzleScene.SkinNames, scene.Shop.itemUIs.Select(i => PuzzleScene.SkinOn(i.mouthAnim)));
        // Compares in order, so a preview with the right sprites in the wrong entries fails too.
        Assert.Equal(scene.Toilets, scene.Shop.itemUIs.Select(i => i.Toilet.Sprite));
    }

    [Fact]
    public void BuyingTheSecondSkinSpendsTheCoinsAtOnceOnDiskAndDressesEveryFigure()
    {
        var scene = new PuzzleScene { WithShop = true };
        using var game = scene.Start();
        game.Step();
        var shop = scene.Shop;

        shop.itemUIs[1].PressedBuyBtn();

        var prefs = game.Runtime.Prefs;
        Assert.Equal("0", shop.CoinsText.Value);
        // The purchase takes 1000 from 1000 and leaves 0. NowDogId counts from zero, so "skin 2"
        // is stored as 1.
        Assert.Equal((0, 1, "skin 2", 1), (prefs.GetInt("Coins"), prefs.GetInt("Dogskin 2"), prefs.GetString("NowToiletName"), prefs.GetInt("NowDogId")));
        // The balance was flushed before the unlock and the choice were written; those wait for the next flush.
        var disk = OnDisk(game.Runtime);
        Assert.Equal(0, disk.GetInt("Coins", -1));
        Assert.False(disk.HasKey("Dogskin 2"));
        Assert.False(disk.HasKey("NowToiletName"));

        // The first skin stays owned and falls back to Use, the bought one is put on at once, and
        // with 0 coins the third stays disabled.
        Assert.Equal(new[] { Shows.Use, Shows.Used, Shows.BuyDisabled }, States(shop));
        Assert.Equal("skin 2", PuzzleScene.SkinOn(scene.HeadSkeleton));
        Assert.Equal("skin 2", PuzzleScene.SkinOn(scene.BodySkeleton));
        Assert.Equal("skin 2", PuzzleScene.SkinOn(scene.Preview));
        Assert.Same(scene.Materials[1], scene.Neck.SharedMaterial);
        Assert.Same(scene.Toilets[1], scene.Player.Toilet.Sprite);
        Assert.Same(scene.Toilets[1], scene.ToiletImage.Sprite);
        // The exact text has no space between "Change" and the skin name. It must be the last line
        // logged, so a new message after it breaks this check.
        Assert.Equal("info: Skin Changeskin 2 neck 2", game.Log[^1]);
    }

    [Fact]
    public void UsingTheFirstSkinAgainMovesTheMarkerBack()
    {
        var scene = new PuzzleScene { WithShop = true };
        using var game = scene.Start();
        game.Step();
        var shop = scene.Shop;
        shop.itemUIs[1].PressedBuyBtn();

        // The first skin is already owned, so this changes only the choice; the second keeps its
        // ownership and shows Use.
        shop.itemUIs[0].PressedUseBtn();

        var prefs = game.Runtime.Prefs;
        Assert.Equal(("skin 1", 0), (prefs.GetString("NowToiletName"), prefs.GetInt("NowDogId")));
        Assert.Equal(new[] { Shows.Used, Shows.Use, Shows.BuyDisabled }, States(shop));
        Assert.Equal("skin 1", PuzzleScene.SkinOn(scene.HeadSkeleton));
        Assert.Same(scene.Materials[0], scene.Neck.SharedMaterial);
    }

    [Fact]
    public void WithTwoThousandFiveHundredCoinsTheDearestSkinLeavesFiveHundred()
    {
        // A stored balance is kept instead of the starting 1000, and 2500 covers either price.
        var scene = new PuzzleScene { WithShop = true, StoredProgress = p => p.SetInt("Coins", 2500) };
        using var game = scene.Start();
        game.Step();
        var shop = scene.Shop;
        Assert.Equal(new[] { Shows.Used, Shows.Buy, Shows.Buy }, States(shop));

        shop.itemUIs[2].PressedBuyBtn();

        Assert.Equal("500", shop.CoinsText.Value);
        // 2500 - 2000 leaves 500, less than the second skin's 1000, so buying one skin disables
        // the other.
        Assert.Equal(new[] { Shows.Use, Shows.BuyDisabled, Shows.Used }, States(shop));
        Assert.Equal("skin 3", PuzzleScene.SkinOn(scene.HeadSkeleton));
    }

    [Fact]
    public void OwnershipAndTheChoiceSurviveASceneReload()
    {
        var scene = new PuzzleScene { WithShop = true };
        using var game = scene.Start();
        game.Step();
        scene.Shop.itemUIs[1].PressedBuyBtn();

        // Reloads the scene. The checks below go through scene.Shop again because Build has put a
        // new shop there.
        scene.Menu.Retry();
        game.Step(2);

        Assert.Equal(2, scene.Builds);
        // Still 0, so the starting coins are not given a second time.
        Assert.Equal("0", scene.Shop.CoinsText.Value);
        Assert.Equal(new[] { Shows.Use, Shows.Used, Shows.BuyDisabled }, States(scene.Shop));
        Assert.Equal("skin 2", PuzzleScene.SkinOn(scene.HeadSkeleton));
        Assert.Equal("skin 2", PuzzleScene.SkinOn(scene.Preview));
        // Right after the purchase this key is only in memory; by the end of the reload it has
        // been flushed.
        Assert.Equal(1, OnDisk(game.Runtime).GetInt("Dogskin 2"));
    }

    [Fact]
    public void AStoredChoiceThatMatchesNoEntryLeavesEveryEntryWithoutTheMarker()
    {
        var scene = new PuzzleScene { WithShop = true, StoredProgress = p => p.SetString("NowToiletName", "retired skin") };
        using var game = scene.Start();
        game.Step();

        // The free skin is owned but not in use, so it shows Use, and no entry shows Used.
        Assert.Equal(new[] { Shows.Use, Shows.Buy, Shows.BuyDisabled }, States(scene.Shop));
        Assert.Equal("skin 1", PuzzleScene.SkinOn(scene.HeadSkeleton));
    }

    [Fact]
    public void AShopNameThatTheFiguresLackPreviewsTheFreeSkinWithAWarning()
    {
        var scene = new PuzzleScene { WithShop = true, DogNames = new[] { "skin 1", "skin 2", "golden" } };
        using var game = scene.Start();
        game.Step();

        // "golden" is not among the skins of the skeleton data, so its preview wears "skin 1",
        // while the two known names are unaffected.
        Assert.Equal(new[] { "skin 1", "skin 2", "skin 1" }, scene.Shop.itemUIs.Select(i => PuzzleScene.SkinOn(i.mouthAnim)));
        Assert.Contains(game.Log, l => l.StartsWith("warning: ", StringComparison.Ordinal) && l.Contains("'golden'", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFirstRewardAfterTheShopStartedIsAddedToItsThousandCoins()
    {
        var scene = new PuzzleScene { WithShop = true };
        using var game = scene.Start();
        game.Step();

        scene.Menu.Next();

        // The shop's first frame stored 1000 and the reward adds 500. A result of 500 would mean
        // that the reward had ignored the shop's starting coins.
        Assert.Equal(1500, game.Runtime.Prefs.GetInt("Coins"));
    }
}
