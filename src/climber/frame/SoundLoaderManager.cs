using System.Globalization;
using Engine;

namespace Hopvale;

/// <summary>
/// Plays the climber's music and effects on two audio sources of a host object: the music fades out and in
/// between clips and loops; effects play once or looped. Clips are loaded from "Sounds" each time they are asked for.
/// </summary>
public sealed class SoundLoaderManager : Behaviour
{
    private GameObject? audioHost;
    private AudioClip? currentMusic;
    private AudioSource? musicSource;
    private AudioSource? fxSource;
    private float fxVolume;
    private float musicVolume;
    private float fadeInTime;
    private float fadeOutTime;
    private bool musicFadingOut;
    private bool musicFadingIn;
    private bool fadeOutDone;
    private readonly Dictionary<string, string> paths = new();
    private bool musicQueued;
    private bool paused;
    private bool fxFadingOut;
    private bool fxEnabled;
    private bool volumesDirty;

    // Every clip the game plays.
    private static readonly string[] AllSounds =
    [
        SoundNames.Music, SoundNames.Button, SoundNames.Woosh, SoundNames.Highscore, SoundNames.DeathByCylinder,
        SoundNames.Collect, SoundNames.CollectableAlert, SoundNames.Jump, SoundNames.Land, SoundNames.Death0, SoundNames.Death1,
    ];

    private GameObject AudioHost => audioHost.IsAlive()
        ? audioHost
        : throw new InvalidOperationException("The sound loader has no host for its audio sources: call Configure first.");

    /// <summary>Sets the object that carries the audio sources and both volumes; the volumes reach the sources once no fade runs.</summary>
    public void Configure(GameObject host, float fxVolume, float musicVolume)
    {
        audioHost = host;
        this.fxVolume = fxVolume;
        this.musicVolume = musicVolume;
        volumesDirty = true;
        // Every clip's path is joined now, with the game's start, and every clip is loaded and readied on the audio
        // back end, so that no first jump, landing, corn or death of play joins a path, adds a cache entry or makes
        // the back end's room for its clip. The clips were synthesised on workers since the window opened.
        var audio = AudioSystem.Of(Runtime);
        foreach (var name in AllSounds) Preload(audio, PathOf(name));
    }

    // A clip that fails to load is left to its first play, which reports it as before.
    private void Preload(AudioSystem audio, string path)
    {
        AudioClip? clip;
        try
        {
            clip = Runtime.Resources.Load<AudioClip>(path);
        }
        catch (Exception)
        {
            return;
        }
        if (clip is not null) audio.Preload(clip);
    }

    /// <summary>Plays the effect "Sounds/" + <paramref name="name"/>, once or looped; dropped while effects are disabled (before the first frame, during a fade-out of everything).</summary>
    public void PlaySound(string name, bool loop)
    {
        var clip = LoadClip(name);
        if (clip is null)
        {
            Runtime.Log.Error(name + " Could not be loaded");
            return;
        }
        if (!fxEnabled) return;
        if (!fxSource.IsAlive()) fxSource = AudioHost.AddComponent<AudioSource>();
        if (!paused) fxSource.Volume = fxVolume;
        if (!loop)
        {
            // The engine multiplies the scale by the source's volume, as the one-shot is meant to sound.
            fxSource.PlayOneShot(clip, fxSource.Volume);
            return;
        }
        fxSource.Clip = clip;
        fxSource.Loop = true;
        fxSource.PlayOnAwake = true;
        fxSource.Play();
    }

    /// <summary>Plays the music "Sounds/" + <paramref name="name"/>: after the music that plays has faded out, or at once fading in; without <paramref name="fade"/> it replaces what plays at once, at full music volume.</summary>
    public void PlayMusic(string name, bool fade, bool loop)
    {
        currentMusic = LoadClip(name);
        if (currentMusic is null)
        {
            Runtime.Log.Error(name + " Could not be loaded");
            return;
        }
        if (!musicSource.IsAlive()) musicSource = AudioHost.AddComponent<AudioSource>();
        if (!paused) musicSource.Volume = musicVolume;
        if (!fade)
        {
            musicFadingOut = false;
            musicFadingIn = false;
            musicQueued = false;
            StartMusicSource(loop);
            return;
        }
        if (musicSource.IsPlaying)
        {
            musicFadingOut = true;
            fadeOutDone = false;
            musicQueued = true;
            return;
        }
        musicSource.Volume = 0f;
        musicFadingIn = true;
        StartMusicSource(loop);
    }

    /// <summary>Sets the effects volume, clamped to [0, 1].</summary>
    public void SetFxVolume(float volume)
    {
        fxVolume = Math.Clamp(volume, 0f, 1f);
        volumesDirty = true;
    }

    /// <summary>Sets the music volume, clamped to [0, 1].</summary>
    public void SetMusicVolume(float volume)
    {
        musicVolume = Math.Clamp(volume, 0f, 1f);
        volumesDirty = true;
    }

    /// <summary>The effects volume.</summary>
    public float GetFxVolume() => fxVolume;

    /// <summary>The music volume.</summary>
    public float GetMusicVolume() => musicVolume;

    /// <summary>Fades out both sources; new effects are dropped until a fade-out has finished.</summary>
    public void FadeOutAll()
    {
        fxEnabled = false;
        if (musicSource.IsAlive()) musicFadingOut = true;
        if (fxSource.IsAlive()) fxFadingOut = true;
    }

    /// <summary>Fades out the music.</summary>
    public void FadeOutMusic() => musicFadingOut = true;

    /// <summary>Silences and pauses both sources and holds every fade-in and volume change; both sources must exist.</summary>
    public void PauseAll()
    {
        paused = true;
        var music = Require(musicSource, "music");
        music.Volume = 0f;
        if (music.IsPlaying) music.Pause();
        var fx = Require(fxSource, "effects");
        fx.Volume = 0f;
        if (fx.IsPlaying) fx.Pause();
    }

    /// <summary>After <see cref="PauseAll"/>: both sources play on at their volumes.</summary>
    public void ResumeAll()
    {
        if (!paused) return;
        paused = false;
        var music = Require(musicSource, "music");
        // Left at the 0 of the pause, the music would stay silent until the next volume change.
        music.Volume = musicVolume;
        music.UnPause();
        var fx = Require(fxSource, "effects");
        fx.Volume = fxVolume;
        fx.UnPause();
    }

    /// <summary>Stops the effects source, if it exists.</summary>
    public void StopSounds()
    {
        if (fxSource.IsAlive()) fxSource.Stop();
    }

    /// <summary>Stops the music source, if it exists.</summary>
    public void StopMusic()
    {
        if (musicSource.IsAlive()) musicSource.Stop();
    }

    /// <summary>Silences and stops both sources, clearing the music's clip; both sources must exist.</summary>
    public void StopAll()
    {
        var music = Require(musicSource, "music");
        music.Volume = 0f;
        if (music.IsPlaying)
        {
            music.Stop();
            music.Clip = null;
        }
        var fx = Require(fxSource, "effects");
        fx.Volume = 0f;
        if (fx.IsPlaying) fx.Stop();
    }

    /// <summary>Effects may play from the first frame on; both fades take 0.5 s over a full unit of volume.</summary>
    protected override void Start()
    {
        fxEnabled = true;
        fadeInTime = 0.5f;
        fadeOutTime = 0.5f;
    }

    /// <summary>Advances the fades, starts queued music and applies changed volumes once nothing fades or is paused.</summary>
    protected override void Update()
    {
        if (musicFadingOut) FadeOutStep(musicSource, fadeOutTime);
        if (fxFadingOut) FadeOutStep(fxSource, fadeOutTime);
        if (musicFadingIn) FadeInStep(musicSource, fadeInTime);
        if (fadeOutDone && musicQueued)
        {
            musicQueued = false;
            musicFadingIn = true;
            fadeOutDone = false;
            StartMusicSource(true);
        }
        if (!musicFadingIn && !musicFadingOut && !paused && !fxFadingOut && volumesDirty)
        {
            if (fxSource.IsAlive()) fxSource.Volume = fxVolume;
            if (musicSource.IsAlive()) musicSource.Volume = musicVolume;
            volumesDirty = false;
        }
    }

    private AudioClip? LoadClip(string name)
    {
        // Still loaded by its path on every play; only the joined path is kept, so a jump's sound builds no string.
        var path = PathOf(name);
        try
        {
            return Runtime.Resources.Load<AudioClip>(path);
        }
        catch (Exception)
        {
            Runtime.Log.Error("Error loading sound " + name + " in folder " + ResourcePaths.SoundFolder);
            return null;
        }
    }

    private string PathOf(string name)
    {
        if (!paths.TryGetValue(name, out var path))
        {
            path = ResourcePaths.Sound(name);
            paths[name] = path;
        }
        return path;
    }

    private void StartMusicSource(bool loop)
    {
        var source = musicSource!;
        source.Clip = currentMusic;
        source.Loop = loop;
        source.PlayOnAwake = true;
        source.Play();
    }

    private void FadeOutStep(AudioSource? source, float time)
    {
        if (!source.IsAlive()) return;
        if (source.Volume > 0.1f)
        {
            Runtime.Log.Info(source.Volume.ToString(CultureInfo.InvariantCulture));
            var dt = Runtime.Time.DeltaTime;
            source.Volume -= dt == 0f ? 0.02f / time : dt / time;
            return;
        }
        fxEnabled = true;
        source.Volume = 0f;
        fadeOutDone = true;
        source.Stop();
        source.Clip = null;
        if (source == musicSource) musicFadingOut = false;
        if (source == fxSource) fxFadingOut = false;
    }

    private void FadeInStep(AudioSource? source, float time)
    {
        if (!source.IsAlive()) return;
        var target = source == musicSource ? musicVolume : fxVolume;
        if (!paused && target > source.Volume) source.Volume += Runtime.Time.DeltaTime / time;
        else musicFadingIn = false;
    }

    private static AudioSource Require(AudioSource? source, string which) => source.IsAlive()
        ? source
        : throw new InvalidOperationException($"The {which} source does not exist yet: play music and an effect before pausing or stopping everything.");
}
