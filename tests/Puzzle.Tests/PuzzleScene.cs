/*
 * Builds a headless puzzle scene for tests and hands out the objects in it. A test sets the init
 * options and calls Start, which passes Build to the game as its scene builder; Build creates the
 * objects and wires their fields by hand, with the shop last because it needs the skin panel and
 * the flow controller. Every scene load runs Build again and replaces the references, so read them
 * from the scene after a reload instead of keeping old ones. The sprites, materials, skeleton data
 * and advertising fake are made once per scene object and stay the same across loads.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.UI;

namespace Puzzle.Tests;

/// <summary>
/// A small puzzle scene as the content would lay it out: the facade, the flow controller with its panels and
/// previews, the spawner with its level templates, the player with two skeletons, a neck line and a toilet,
/// and optionally the skin shop. Each build (every scene load) refreshes the references below.
/// </summary>
internal sealed class PuzzleScene
{
    public static readonly string[] SkinNames = { "skin 1", "skin 2", "skin 3" };

    /// <summary>
    /// Shared by the player's skeletons, the enemies and the previews, so they all know the same
    /// skins and animations.
    /// </summary>
    private readonly SkeletonData figure = Figure();

    public PuzzleScene(int templates = 3)
    {
        TemplateCount = templates;
        // The last character of the skin name numbers the sprite and the material: "skin 2" gives
        // "toilet 2" and "neck 2". The arrays keep the order of SkinNames, so one index picks the
        // name, toilet and neck that belong together.
        Toilets = SkinNames.Select(n => new Sprite("toilet " + n[^1], new VectorDrawing("toilet", 10f, 10f))).ToArray();
        Materials = SkinNames.Select(n => new Material("neck " + n[^1])).ToArray();
    }

    public int TemplateCount { get; }
    public bool WithFacade { get; init; } = true;
    public bool WithShop { get; init; }
    public bool TestLevel { get; init; }
    /// <summary>
    /// Names given to the shop only. The skeleton data takes its skins from SkinNames, so a name
    /// set here that is not in that list has no skin to show.
    /// </summary>
    public string[] DogNames { get; init; } = SkinNames;
    /// <summary>
    /// Writes keys into the preferences while the game is configured, so that the shop finds them
    /// on its first frame, for example a balance of 2500 coins. Null adds nothing to the store.
    /// </summary>
    public Action<KeyValueStore>? StoredProgress { get; init; }
    /// <summary>
    /// Differs from every template's start position, whose X is at least 1, so a test can tell
    /// whether the spawner has moved the player.
    /// </summary>
    public Vector3 PlayerStart { get; } = new(-7f, -3f, 0f);
    public Quaternion PlayerRotation { get; } = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);

    public FakeAdvertising Ads { get; } = new();
    public Sprite[] Toilets { get; }
    public Material[] Materials { get; }

    /// <summary>
    /// Counts the runs of Build: 1 after the first load and 2 after one reload, which lets a test
    /// prove that a reload took place.
    /// </summary>
    public int Builds { get; private set; }
    /// <summary>
    /// Stays null when WithFacade is false, just as Shop does without WithShop; the null! only
    /// silences the compiler.
    /// </summary>
    public EasyAds Facade { get; private set; } = null!;
    public MainMenu Menu { get; private set; } = null!;
    public SkeletonGraphic Preview { get; private set; } = null!;
    public Image ToiletImage { get; private set; } = null!;
    public LevelManger Spawner { get; private set; } = null!;
    public GameObject[] Templates { get; private set; } = Array.Empty<GameObject>();
    public VexloController Player { get; private set; } = null!;
    public SkeletonAnimation HeadSkeleton { get; private set; } = null!;
    public SkeletonAnimation BodySkeleton { get; private set; } = null!;
    public LineRenderer Neck { get; private set; } = null!;
    public ShopSkinMenu Shop { get; private set; } = null!;

    /// <summary>Starts a headless game on this scene with the fake advertising package and the stored progress; the first frame has not run yet.</summary>
    public HeadlessGame Start(int seed = 1) => new(Build, new HeadlessGameOptions
    {
        Seed = seed,
        Configure = rt =>
        {
            rt.Services.Register<IAdvertising>(Ads);
            StoredProgress?.Invoke(rt.Prefs);
        },
    });

    /// <summary>An object tagged "Enemy" with a skeleton, added to the scene; the caller registers it as the enemies do.</summary>
    public EnemyControler AddEnemy(Runtime rt, string name)
    {
        var go = rt.CreateObject(name);
        go.Tag = "Enemy";
        AddSkeleton(go);
        return go.AddComponent<EnemyControler>();
    }

    /// <summary>
    /// Looks at track 0 only and gives null when nothing plays there.
    /// </summary>
    public static string? AnimationOn(SkeletonBehaviour skeleton) => skeleton.AnimationState.GetCurrent(0)?.Animation.Name;

    /// <summary>
    /// Null when no skin has been set on the skeleton.
    /// </summary>
    public static string? SkinOn(SkeletonBehaviour skeleton) => skeleton.Skeleton.Skin?.Name;

    private void Build(Runtime rt)
    {
        Builds++;
        if (WithFacade) Facade = rt.CreateObject("Ads").AddComponent<EasyAds>();

        // Interface: the flow controller and its panels.
        var canvas = rt.CreateCanvas("Canvas").GameObject;
        var menuPanel = canvas.CreateUIChild("MainMenuPanel").GameObject;
        var inGame = canvas.CreateUIChild("InGamePanel").GameObject;
        // The two panels that end a level start inactive, while the other panels start active.
        var win = Hidden(canvas.CreateUIChild("WinPanel").GameObject);
        var loss = Hidden(canvas.CreateUIChild("LossPanel").GameObject);
        var tut = canvas.CreateUIChild("Tut").GameObject;
        var skinPanel = canvas.CreateUIChild("SkinPnl").GameObject;
        var label = menuPanel.CreateUIChild("LevelText").GameObject.AddComponent<Text>();
        Preview = AddPreview(menuPanel.CreateUIChild("Preview").GameObject);
        ToiletImage = menuPanel.CreateUIChild("Toilet").GameObject.AddComponent<Image>();

        // The player: head, body, neck line and toilet under one object.
        var player = rt.CreateObject("Player");
        player.Transform.Position = PlayerStart;
        player.Transform.Rotation = PlayerRotation;
        Neck = player.CreateChild("Neck").AddComponent<LineRenderer>();
        var head = player.CreateChild("Head");
        HeadSkeleton = AddSkeleton(head);
        // Sits on the head, not on the player's root, and is handed to the flow controller below
        // as its character.
        var moveScript = head.AddComponent<MoveScript>();
        BodySkeleton = AddSkeleton(player.CreateChild("Body"));
        var toilet = player.CreateChild("Toilet").AddComponent<SpriteRenderer>();
        Player = player.AddComponent<VexloController>();
        Player.Toilet = toilet;

        var flow = rt.CreateObject("MainMenu").AddComponent<MainMenu>();
        flow.MainMenuPanel = menuPanel;
        flow.InGamePanel = inGame;
        flow.WinPanel = win;
        flow.LossPanel = loss;
        flow.Tut = tut;
        flow.SkinPnl = skinPanel;
        flow.LevelText = label;
        flow.character = moveScript;
        // The controller takes arrays; this scene gives it one preview and one toilet image, so
        // checking those two covers all it has to dress in the menu.
        flow.skeletonGraphics = new[] { Preview };
        flow.ToiletPart = new[] { ToiletImage };
        flow.ToiletsSprites = Toilets;
        Menu = flow;

        // The spawner: level i starts its player at (i + 1, 2).
        Templates = Enumerable.Range(0, TemplateCount).Select(i => LevelTemplate(rt, i)).ToArray();
        var spawner = rt.CreateObject("LevelManger").AddComponent<LevelManger>();
        spawner.Test = TestLevel;
        spawner.LevelPrefabs = Templates;
        spawner.vexloController = Player;
        spawner.materials = Materials;
        spawner.HitFX = rt.CreateObject("HitFX");
        Spawner = spawner;

        if (WithShop) Shop = BuildShop(rt, skinPanel, flow);
    }

    private ShopSkinMenu BuildShop(Runtime rt, GameObject panel, MainMenu flow)
    {
        // The pattern for one shop entry. Its three objects Buy, Use and Used are the states an
        // entry can show, and only Buy carries a button, whose Interactable flag separates an
        // affordable skin from one that costs too much.
        var entry = rt.CreateTemplate("ItemUI");
        entry.GetOrAddRectTransform();
        var item = entry.AddComponent<ItemUI>();
        item.buyObj = entry.CreateChild("Buy");
        item.buyObj.AddComponent<Button>();
        item.useObj = entry.CreateChild("Use");
        item.usedObj = entry.CreateChild("Used");
        item.Toilet = entry.CreateChild("Toilet").AddComponent<Image>();
        item.mouthAnim = AddPreview(entry.CreateChild("Mouth"));
        item.priceTxt = entry.CreateChild("Price").AddComponent<Text>();

        // The shop sits beside the panel so that its first frame runs when the scene loads.
        var shopObject = rt.CreateObject("Shop");
        var shop = shopObject.AddComponent<ShopSkinMenu>();
        shop.parentItemUI = panel.CreateUIChild("Items");
        shop.itemUIPrefab = entry;
        // The shop is expected to make one entry per name, in this order, so an entry's index is
        // also its index into Toilets and Materials.
        shop.DogNames = DogNames;
        shop.mainMenu = flow;
        shop.CoinsText = shopObject.AddComponent<Text>();
        return shop;
    }

    private static GameObject LevelTemplate(Runtime rt, int index)
    {
        // Index 0 gives "Level 1" with its start at (1, 2, 0), index 1 gives "Level 2" at (2, 2,
        // 0), so the player's X shows which level was loaded. The Level component is on the Layout
        // child, so a lookup on the template's root alone does not find it.
        var template = rt.CreateTemplate("Level " + (index + 1));
        var inner = template.CreateChild("Layout");
        var start = inner.CreateChild("PlayerPostion");
        start.Transform.LocalPosition = new Vector3(index + 1, 2f, 0f);
        inner.AddComponent<Level>().PlayerPostion = start.Transform;
        return template;
    }

    private SkeletonAnimation AddSkeleton(GameObject go)
    {
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.Data = figure;
        // Must name an animation that Figure adds; "idle" and "win" are the ones it has.
        skeleton.AnimationName = "idle";
        return skeleton;
    }

    private SkeletonGraphic AddPreview(GameObject go)
    {
        var preview = go.AddComponent<SkeletonGraphic>();
        preview.Data = figure;
        return preview;
    }

    /// <summary>
    /// Returns the object it deactivates, so that a panel can be created and hidden in one
    /// expression.
    /// </summary>
    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }

    private static SkeletonData Figure()
    {
        var data = new SkeletonData("figure");
        data.AddBone("root");
        data.AddSlot("body", "root", "body");
        // The drawing hangs on the default skin. The named skins added next hold no attachments of
        // their own, which is enough because the tests compare skins by name.
        data.DefaultSkin.SetAttachment("body", new SpriteAttachment("body", new Sprite("body", new VectorDrawing("body", 10f, 10f))));
        foreach (var name in SkinNames) data.AddSkin(name);
        data.AddAnimation("idle", 1f);
        data.AddAnimation("win", 1f);
        return data;
    }
}
