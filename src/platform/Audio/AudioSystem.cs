namespace Engine;

/// <summary>
/// Keeps the playback state of every sound against real time: a clip played once stops after its length,
/// a looped one wraps around, a paused one holds its place. The state is the same whether or not the
/// back end reaches a device, and the time scale never slows it (a paused game keeps its music).
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>Voices a busy moment plays at once: the room kept for them here and in the back ends, so that starting one allocates nothing.</summary>
    public const int VoiceRoom = 16;

    private readonly Runtime runtime;
    private readonly List<AudioVoice> voices = new(VoiceRoom);
    private IAudioBackend backend;
    private int nextVoiceId = 1;
    private bool used;

    /// <summary>An audio system on the silent back end; reach it with <see cref="Of"/> rather than building one.</summary>
    public AudioSystem(Runtime runtime)
    {
        this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        backend = new SilentAudioBackend(runtime.Log);
    }

    /// <summary>The runtime's audio system, created on first use with the silent back end.</summary>
    public static AudioSystem Of(Runtime runtime) => runtime.GetSystem(static rt => new AudioSystem(rt));

    /// <summary>
    /// Makes a back end play the runtime's sounds. Call it once, right after creating the runtime and before
    /// the first scene starts; the caller keeps ownership and disposes the back end after the last frame.
    /// </summary>
    public static AudioSystem Install(Runtime runtime, IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        var system = Of(runtime);
        if (system.used && !ReferenceEquals(system.backend, backend))
        {
            throw new InvalidOperationException(
                "Sounds have already played on another audio back end: install the back end right after creating the runtime, before the first scene starts.");
        }
        system.backend = backend;
        return system;
    }

    /// <summary>The back end the sounds go to.</summary>
    public IAudioBackend Backend => backend;

    /// <summary>Number of voices playing or paused.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>
    /// Readies a clip on the back end ahead of its first play (as that play would), so that a sound first heard in
    /// the middle of play makes nothing then: called while a scene loads, for the clips its play may start.
    /// </summary>
    public void Preload(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        used = true;
        backend.Load(clip);
    }

    /// <inheritdoc />
    public override void BeginFrame()
    {
        backend.Update();
        var dt = runtime.Time.UnscaledDeltaTime;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.Paused) continue;
            voice.Position += dt;
            var length = voice.Clip.Length;
            if (voice.Position + GameTime.Epsilon >= length)
            {
                if (!voice.Loop || length <= 0f)
                {
                    voices.RemoveAt(i);
                    backend.Stop(voice.Id);
                    continue;
                }
                voice.Position %= length;
                if (voice.Position + GameTime.Epsilon >= length) voice.Position = 0f;
            }
            voices[i] = voice;
        }
    }

    internal int Start(AudioSource owner, AudioClip clip, float volumeScale, bool loop, bool oneShot)
    {
        used = true;
        var voice = new AudioVoice
        {
            Id = nextVoiceId++,
            Owner = owner,
            Clip = clip,
            VolumeScale = volumeScale,
            Loop = loop,
            OneShot = oneShot,
        };
        voices.Add(voice);
        backend.Load(clip);
        backend.Play(voice.Id, clip, VolumeOf(owner, volumeScale), loop);
        return voice.Id;
    }

    internal void Stop(int id)
    {
        var i = IndexOf(id);
        if (i < 0) return;
        voices.RemoveAt(i);
        backend.Stop(id);
    }

    internal void StopAll(AudioSource owner)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(voices[i].Owner, owner)) continue;
            var id = voices[i].Id;
            voices.RemoveAt(i);
            backend.Stop(id);
        }
    }

    internal void SetPaused(AudioSource owner, bool paused)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (!ReferenceEquals(voice.Owner, owner) || voice.Paused == paused) continue;
            voice.Paused = paused;
            voices[i] = voice;
            if (paused) backend.Pause(voice.Id);
            else backend.Resume(voice.Id);
        }
    }

    internal void ApplyVolume(AudioSource owner)
    {
        foreach (var voice in voices)
        {
            if (ReferenceEquals(voice.Owner, owner)) backend.SetVolume(voice.Id, VolumeOf(owner, voice.VolumeScale));
        }
    }

    internal void SetLooping(int id, bool loop)
    {
        var i = IndexOf(id);
        if (i < 0) return;
        var voice = voices[i];
        voice.Loop = loop;
        voices[i] = voice;
        backend.SetLooping(id, loop);
    }

    internal bool IsPlaying(AudioSource owner)
    {
        foreach (var voice in voices)
        {
            if (ReferenceEquals(voice.Owner, owner) && !voice.Paused) return true;
        }
        return false;
    }

    internal bool IsPaused(int id)
    {
        var i = IndexOf(id);
        return i >= 0 && voices[i].Paused;
    }

    internal float PositionOf(int id)
    {
        var i = IndexOf(id);
        return i < 0 ? 0f : voices[i].Position;
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].Id == id) return i;
        }
        return -1;
    }

    private static float VolumeOf(AudioSource owner, float scale) => owner.Mute ? 0f : Math.Clamp(owner.Volume * scale, 0f, 1f);
}
