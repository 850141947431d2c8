using Raylib_cs;

namespace Desktop.Audio;

/// <summary>The raylib sounds of one clip: the loaded sound and its aliases, each free or held by one voice.</summary>
internal sealed class RaylibClipSounds
{
    public RaylibClipSounds(Sound sound, bool valid)
    {
        Instances.Add(sound);
        Holders.Add(0);
        Valid = valid;
    }

    /// <summary>False when raylib could not make a sound of the clip: calls on it are harmless, aliases are not.</summary>
    public bool Valid { get; }

    /// <summary>The loaded sound first, then its aliases.</summary>
    public List<Sound> Instances { get; } = new();

    /// <summary>The voice that holds each instance, or 0 when it is free.</summary>
    public List<int> Holders { get; } = new();
}
