/*
 * Drives a SoundLoaderManager frame by frame in a headless game and reads the outcome from the
 * AudioSource components on its object and from the game's log. Game builds the scene and
 * registers the clips, Loader configures the manager with its volumes, and Sources lists what it
 * has created so far. Most checks depend on elapsed frames, since music fades over time and
 * effects are dropped in some states.
 */
using Engine;
using Engine.Testing;

namespace Hopvale.Tests.Frame;

public class SoundLoaderManagerTests
{
    /// <summary>
    /// Builds silent mono samples at 8000 Hz, so 0.1 s gives 800 samples and 3 s gives 24000. Songs
    /// last 3 s to outlive the fades stepped through below.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 8000)], 1, 8000);

    private static HeadlessGame Game() => new(
        rt => rt.CreateObject("Host").AddComponent<SoundLoaderManager>(),
        new HeadlessGameOptions
        {
            Configure = rt =>
            {
                rt.Resources.Register("Sounds/Beep", () => Clip("Beep", 0.1f));
                rt.Resources.Register("Sounds/Song", () => Clip("Song", 3f));
                rt.Resources.Register("Sounds/Other", () => Clip("Other", 3f));
                // This resource is registered but its factory throws, unlike Nope, which has no
                // registration at all. The two cases log differently.
                rt.Resources.Register<AudioClip>("Sounds/Broken", () => throw new InvalidDataException("bad samples"));
            },
        });

    private static SoundLoaderManager Loader(HeadlessGame game, float fx = 1f, float music = 1f)
    {
        var loader = game.Runtime.FindObjectOfType<SoundLoaderManager>()!;
        // The loader's own object is passed as the host, and Sources looks for the audio sources
        // on that same object.
        loader.Configure(loader.GameObject, fx, music);
        return loader;
    }

    private static List<AudioSource> Sources(SoundLoaderManager loader) => loader.GameObject.GetComponents<AudioSource>();

    [Fact]
    public void EffectsBeforeTheFirstFrameAreDroppedButAMissingClipIsStillLogged()
    {
        using var game = Game();
        var loader = Loader(game);
        loader.PlaySound("Beep", false);
        loader.PlaySound("Nope", false);
        // No frame has run yet, so Beep made no source and left no log line, while the lookup of
        // Nope still reported its failure.
        Assert.Empty(Sources(loader));
        Assert.Equal(["error: Nope Could not be loaded"], game.Log);

        game.Step();
        loader.PlaySound("Beep", false);
        Assert.True(Assert.Single(Sources(loader)).IsPlaying);
    }

    [Fact]
    public void ALoadingErrorIsLoggedAndTreatedAsAMissingClip()
    {
        using var game = Game();
        var loader = Loader(game);
        game.Step();
        loader.PlaySound("Broken", false);
        loader.PlayMusic("Broken", true, true);

        // Each call logs two lines, the loading error and then the missing clip, so the effect and
        // the music together give four.
        Assert.Equal(["error: Error loading sound Broken in folder Sounds", "error: Broken Could not be loaded",
            "error: Error loading sound Broken in folder Sounds", "error: Broken Could not be loaded"], game.Log);
        Assert.Empty(Sources(loader));
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void VolumesAreClampedToZeroToOne(float asked, float stored)
    {
        using var game = Game();
        var loader = Loader(game);
        loader.SetFxVolume(asked);
        loader.SetMusicVolume(asked);
        Assert.Equal((stored, stored), (loader.GetFxVolume(), loader.GetMusicVolume()));
    }

    [Fact]
    public void ALoopedEffectReplacesTheClipOfTheEffectsSource()
    {
        using var game = Game();
        var loader = Loader(game, fx: 0.5f);
        game.Step();
        loader.PlaySound("Beep", true);
        loader.PlaySound("Song", true);

        // Both looped calls share one source: Song took the place of Beep, and the configured
        // effects volume of 0.5 still applies.
        var fx = Assert.Single(Sources(loader));
        Assert.Equal(("Song", true, true, 0.5f), (fx.Clip!.Name, fx.Loop, fx.IsPlaying, fx.Volume));
    }

    [Fact]
    public void AfterFadeOutAllEffectsAreDroppedUntilAFadeOutHasFinished()
    {
        using var game = Game();
        var loader = Loader(game);
        game.Step();
        loader.PlayMusic("Song", true, true);
        // Long enough for the fade-in to end, so the fade-out below starts from full volume.
        game.StepSeconds(0.6f);
        var music = Sources(loader)[0];
        Assert.Equal(1f, music.Volume);

        loader.FadeOutAll();
        game.Step();
        loader.PlaySound("Beep", false);
        // The only source is still the one for music, so the effect was dropped while the fade-out
        // ran.
        Assert.Single(Sources(loader));
        // Each step of a fade-out logs the volume it starts from.
        Assert.Contains("info: 1", game.Log);

        game.StepSeconds(0.5f);
        Assert.False(music.IsPlaying);
        Assert.Null(music.Clip);
        loader.PlaySound("Beep", false);
        // Once the fade-out has finished, effects play again and Beep adds a second source beside
        // the music's.
        Assert.Equal(2, Sources(loader).Count);
    }

    [Fact]
    public void NewMusicWaitsForTheOldToFadeOutThenFadesInLooped()
    {
        using var game = Game();
        var loader = Loader(game, music: 0.8f);
        game.Step();
        loader.PlayMusic("Song", true, false);
        game.StepSeconds(0.6f);
        var music = Assert.Single(Sources(loader));
        // With no volume change pending, the last fade-in step's overshoot of under one frame's increment stays.
        Assert.InRange(music.Volume, 0.8f, 0.8f + 1f / 60f / 0.5f);
        Assert.False(music.Loop);

        loader.PlayMusic("Other", true, false);
        // The old song is still fading here. The clip must not change yet, and the volume lies
        // between its start and silence.
        game.StepSeconds(0.2f);
        Assert.Equal("Song", music.Clip!.Name);
        Assert.InRange(music.Volume, 0.2f, 0.7f);

        game.StepSeconds(0.2f);
        Assert.Equal("Other", music.Clip!.Name);
        // Both PlayMusic calls passed the same arguments, yet the first left Loop false. Music
        // that waited for a fade-out comes back looped.
        Assert.True(music.Loop);
        Assert.InRange(music.Volume, 0f, 0.15f);

        game.StepSeconds(0.6f);
        Assert.InRange(music.Volume, 0.8f, 0.8f + 1f / 60f / 0.5f);
    }

    [Fact]
    public void AVolumeChangeDuringAFadeInWaitsForItsEnd()
    {
        using var game = Game();
        var loader = Loader(game);
        game.Step();
        loader.PlaySound("Beep", false);
        var fx = Sources(loader)[0];
        loader.PlayMusic("Song", true, true);
        loader.SetFxVolume(0.3f);

        // Still inside the fade-in, so the effects source keeps its old volume of 1. The next 0.35
        // s pass the end of the fade, and only then does 0.3 arrive.
        game.StepSeconds(0.25f);
        Assert.Equal(1f, fx.Volume);
        game.StepSeconds(0.35f);
        Assert.Equal(0.3f, fx.Volume);
    }
}
