using Engine;

namespace PuzzleContent;

/// <summary>Plays the button click; buttons bind <see cref="Play"/> next to their own action.</summary>
public sealed class ClickSound : Behaviour
{
    /// <summary>The click clip.</summary>
    public AudioClip? Clip;

    /// <inheritdoc />
    protected override void Start()
    {
        // Readied with the scene, so that the first press plays its click without loading it then.
        if (Clip is not null) AudioSystem.Of(Runtime).Preload(Clip);
    }

    /// <summary>Plays the click once.</summary>
    public void Play()
    {
        if (Clip is not null) GetComponent<AudioSource>()?.PlayOneShot(Clip);
    }
}
