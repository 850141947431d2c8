using Engine;
using Engine.UI;
using Puzzle;

namespace PuzzleContent;

/// <summary>
/// Builds the puzzle scene: the camera and sky, the advert facade, the canvas with the menu, in-game, win, loss,
/// tutorial and shop panels, the player's figure, the level spawner with its templates and hit effect, the flow
/// controller, and the music and effect cues.
/// </summary>
public static class PuzzleScene
{
    /// <summary>The scene's build index.</summary>
    public const int BuildIndex = 0;

    /// <summary>Builds one load of the scene.</summary>
    public static void Build(Runtime rt)
    {
        // A head flashed red when the last load ended would otherwise stay red: its material is shared.
        HeadSkeleton.Data.Material!.Color = Color.White;

        WorldBackdrop.Build(rt);
        rt.CreateObject("EasyAds").AddComponent<EasyAds>();

        var flow = rt.CreateObject("MainMenu").AddComponent<MainMenu>();
        flow.FoodItemSprites = FoodArt.All;
        flow.ToiletsSprites = ToiletArt.All;

        var canvas = rt.CreateCanvas("Canvas").GameObject;
        var clickSource = canvas.AddComponent<AudioSource>();
        clickSource.PlayOnAwake = false;
        var click = canvas.AddComponent<ClickSound>();
        click.Clip = rt.Resources.Load<AudioClip>(PuzzleSounds.Click);

        MenuPanel.Build(canvas, flow, click);
        var stick = InGamePanel.Build(canvas, flow);
        ResultPanels.Build(canvas, flow, click);
        ShopPanel.Build(rt, canvas, flow, click);

        var player = PlayerBuilder.Build(rt, stick);
        flow.character = player.Head;

        var spawner = rt.CreateObject("LevelManger").AddComponent<LevelManger>();
        spawner.vexloController = player.Player;
        spawner.materials = NeckMaterials.All;
        spawner.HitFX = HitEffect.Build(rt);
        LevelTryout.Apply(rt, spawner);

        BuildSounds(rt, flow, player.Head);

        // Last, so that the first load of a process builds everything else while the level files are still being read
        // on a worker (see PuzzleGame.PrepareAhead); the templates are no scene objects, and nothing reads them before
        // the spawner's first frame.
        spawner.LevelPrefabs = LevelCatalog.Templates(rt);
    }

    private static void BuildSounds(Runtime rt, MainMenu flow, MoveScript head)
    {
        var musicObject = rt.CreateObject("Music");
        var music = musicObject.AddComponent<AudioSource>();
        music.Clip = rt.Resources.Load<AudioClip>(PuzzleSounds.Music);
        music.Loop = true;
        music.Volume = 0.35f;
        music.PlayOnAwake = true;

        var cuesObject = rt.CreateObject("SoundCues");
        var effects = cuesObject.AddComponent<AudioSource>();
        effects.PlayOnAwake = false;
        var cues = cuesObject.AddComponent<SoundCues>();
        cues.Menu = flow;
        cues.Head = head;
        cues.Music = music;
        cues.Eat = rt.Resources.Load<AudioClip>(PuzzleSounds.Eat);
        cues.Hit = rt.Resources.Load<AudioClip>(PuzzleSounds.Hit);
        cues.Cut = rt.Resources.Load<AudioClip>(PuzzleSounds.Cut);
        cues.Spike = rt.Resources.Load<AudioClip>(PuzzleSounds.Spike);
        cues.Win = rt.Resources.Load<AudioClip>(PuzzleSounds.Win);
        cues.Lose = rt.Resources.Load<AudioClip>(PuzzleSounds.Lose);
        cues.Rocket = rt.Resources.Load<AudioClip>(PuzzleSounds.Rocket);
    }
}
