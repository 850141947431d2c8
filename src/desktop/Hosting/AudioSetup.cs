using Engine;

namespace Desktop;

/// <summary>The one place where a windowed run gets its sound.</summary>
internal static class AudioSetup
{
    /// <summary>Creates the audio backend of a windowed run and registers it with the runtime, before the first scene loads.</summary>
    public static void Attach(Runtime runtime)
    {
        // AUDIO BACKEND: create the Desktop.Audio backend here and install it into the runtime
        // (for example AudioSystem.Install(runtime, backend)); until then games run silent.
        _ = runtime;
    }
}
