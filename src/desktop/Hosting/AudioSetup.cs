using Engine;

namespace Desktop;

/// <summary>The one place where a windowed run gets its sound.</summary>
internal static class AudioSetup
{
    /// <summary>Creates the audio backend of a windowed run and installs it into the runtime, before the first scene loads; dispose it after shutdown.</summary>
    public static IAudioBackend Attach(Runtime runtime) => Audio.AudioBackends.Attach(runtime, headless: false);
}
