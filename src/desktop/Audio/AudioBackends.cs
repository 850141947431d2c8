using Engine;

namespace Desktop.Audio;

/// <summary>Chooses the sound back end of a run: raylib on a machine with a sound device, silence otherwise.</summary>
public static class AudioBackends
{
    /// <summary>
    /// The back end for a run: silent when headless, else raylib on the default device, falling back to
    /// silence when no device comes up. The caller owns it and disposes it after the last frame.
    /// </summary>
    public static IAudioBackend Create(bool headless, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (headless) return new SilentAudioBackend(log, "headless run");
        return RaylibAudioBackend.TryOpen(log) ?? (IAudioBackend)new SilentAudioBackend(log, "no sound device");
    }

    /// <summary>
    /// Creates the run's back end and makes the runtime play through it: call it once, right after creating
    /// the runtime and before its first scene starts; dispose the result after <see cref="Runtime.Shutdown"/>.
    /// </summary>
    public static IAudioBackend Attach(Runtime runtime, bool headless)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var backend = Create(headless, runtime.Log);
        AudioSystem.Install(runtime, backend);
        return backend;
    }
}
