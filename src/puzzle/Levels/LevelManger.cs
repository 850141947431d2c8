using System.Numerics;
using Engine;

namespace Puzzle;

/// <summary>
/// The level spawner: clones the template for the stored level number, stands the player on the level's start
/// point and dresses the player in the stored skin; it also holds the hit effect the enemies share.
/// </summary>
public sealed class LevelManger : Behaviour
{
    /// <summary>When set, no level is spawned and the player stays put: the scene's own content is the level.</summary>
    public bool Test;

    /// <summary>Level templates: index i is level i + 1.</summary>
    public GameObject[] LevelPrefabs = Array.Empty<GameObject>();

    // Tweens a level runs at once at most: its saws' and clouds' endless ones, and a lever, a door or a plate on the move.
    private const int LevelTweens = 16;

    private int levelNo;

    private GameObject? currentLevel;

    /// <summary>The player.</summary>
    public VexloController vexloController = null!;

    /// <summary>One neck-line material per skin index.</summary>
    public Material[] materials = Array.Empty<Material>();

    /// <summary>The hit effect every enemy takes over on its first frame.</summary>
    public GameObject HitFX = null!;

    /// <summary>The spawner of the scene, set when it is created.</summary>
    public static LevelManger? Intence;

    /// <inheritdoc />
    protected override void Awake() => Intence = this;

    /// <inheritdoc />
    protected override void Start()
    {
        levelNo = new PuzzleProgress(Runtime.Prefs).ReadLevelNo();
        // The records of the tweens that play starts (a lever's turn, a door's slide) are made with the level.
        TweenSystem.Of(Runtime).Reserve(LevelTweens);
        if (!Test) SpawnLevel();
        ApplySelectedSkin();
    }

    /// <summary>Reads the stored skin choice and dresses the player in it.</summary>
    public void ApplySelectedSkin()
    {
        var progress = new PuzzleProgress(Runtime.Prefs);
        var skinName = progress.ReadSkinName();
        var skinIndex = progress.ReadSkinIndex();
        var material = SkinDressing.Pick(materials, skinIndex, nameof(materials), Runtime.Log);
        vexloController.ApplySkin(skinName, material, skinIndex);
    }

    private void SpawnLevel()
    {
        var count = LevelPrefabs.Length;
        if (count == 0)
        {
            Runtime.Log.Warning("LevelManger has no level templates: no level is spawned.");
            return;
        }

        // A hand-edited store may hold a level number below 1; it plays the first level.
        var index = Math.Max(levelNo - 1, 0);
        levelNo = index;
        if (index > count - 1)
        {
            // Beyond the last template a level is drawn from all but the first; a single template is all there is.
            index = count == 1 ? 0 : Runtime.Random.Range(1, count);
            levelNo = index;
        }

        currentLevel = Instantiate(LevelPrefabs[index], Vector3.Zero, Quaternion.Identity);
        var level = currentLevel.GetComponentInChildren<Level>();
        if (level is null)
        {
            Runtime.Log.Warning($"Level template '{LevelPrefabs[index].Name}' has no Level component: the player stays where the scene put it.");
            return;
        }
        vexloController.Transform.Position = level.PlayerPostion.Position;
    }
}
