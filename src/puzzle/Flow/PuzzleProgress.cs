using Engine;

namespace Puzzle;

/// <summary>
/// The puzzle's persistent progress: the level to play next, the coins, the skin in use and the unlocked
/// skins, read from and written straight into the key-value store (there is no copy in memory).
/// </summary>
public readonly struct PuzzleProgress
{
    /// <summary>Key of the number of the level to play next, counted from 1.</summary>
    public const string LevelNoKey = "LevelNo";

    /// <summary>Key of the coin balance.</summary>
    public const string CoinsKey = "Coins";

    /// <summary>Key of the name of the skin in use.</summary>
    public const string SkinNameKey = "NowToiletName";

    /// <summary>Key of the shop index of the skin in use.</summary>
    public const string SkinIndexKey = "NowDogId";

    /// <summary>Prefix of a skin's unlock flag; the skin's name follows it with no separator.</summary>
    public const string UnlockKeyPrefix = "Dog";

    /// <summary>The level number of a fresh installation.</summary>
    public const int FirstLevel = 1;

    /// <summary>
    /// The highest level number: a stored number above it is read as this one, and Next no longer raises it,
    /// so the label keeps to its size and the count can never overflow.
    /// </summary>
    public const int LastLevelNo = 9999;

    /// <summary>The name of the free skin, worn by a fresh installation.</summary>
    public const string DefaultSkinName = "skin 1";

    /// <summary>The shop index of the free skin.</summary>
    public const int DefaultSkinIndex = 0;

    /// <summary>The balance the shop assumes before any coins are stored.</summary>
    public const int ShopCoinsDefault = 1000;

    /// <summary>The balance the level reward adds to before any coins are stored.</summary>
    public const int RewardCoinsDefault = 0;

    /// <summary>Coins paid for each won level.</summary>
    public const int LevelReward = 500;

    private readonly KeyValueStore prefs;

    /// <summary>Progress kept in <paramref name="prefs"/>.</summary>
    public PuzzleProgress(KeyValueStore prefs) => this.prefs = prefs;

    /// <summary>
    /// The number of the level to play next (1 when none is stored), kept within 1 to <see cref="LastLevelNo"/>:
    /// a hand-edited number below 1 is level 1 for the label, the spawner and Next alike.
    /// </summary>
    public int ReadLevelNo() => Math.Clamp(prefs.GetInt(LevelNoKey, FirstLevel), FirstLevel, LastLevelNo);

    /// <summary>Stores the number of the level to play next.</summary>
    public void WriteLevelNo(int levelNo) => prefs.SetInt(LevelNoKey, levelNo);

    /// <summary>The coin balance, or <paramref name="defaultValue"/> when none is stored (the shop and the reward assume different ones).</summary>
    public int ReadCoins(int defaultValue) => prefs.GetInt(CoinsKey, defaultValue);

    /// <summary>Stores the coin balance; it reaches the disk with the next flush.</summary>
    public void WriteCoins(int coins) => prefs.SetInt(CoinsKey, coins);

    /// <summary>The name of the skin in use ("skin 1" when none is stored).</summary>
    public string ReadSkinName() => prefs.GetString(SkinNameKey, DefaultSkinName);

    /// <summary>Stores the name of the skin in use.</summary>
    public void WriteSkinName(string skinName) => prefs.SetString(SkinNameKey, skinName);

    /// <summary>The shop index of the skin in use (0 when none is stored).</summary>
    public int ReadSkinIndex() => prefs.GetInt(SkinIndexKey, DefaultSkinIndex);

    /// <summary>Stores the shop index of the skin in use.</summary>
    public void WriteSkinIndex(int skinIndex) => prefs.SetInt(SkinIndexKey, skinIndex);

    /// <summary>True when the skin's unlock flag is exactly 1.</summary>
    public bool IsUnlocked(string skinName) => prefs.GetInt(UnlockKeyPrefix + skinName, 0) == 1;

    /// <summary>Marks a skin unlocked.</summary>
    public void WriteUnlocked(string skinName) => prefs.SetInt(UnlockKeyPrefix + skinName, 1);

    /// <summary>Makes every write so far durable at once.</summary>
    public void Flush() => prefs.Flush();
}
