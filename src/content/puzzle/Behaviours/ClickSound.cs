using Engine;

namespace PuzzleContent;

/// <summary>Plays the button click; buttons bind <see cref="Play"/> next to their own action.</summary>
public sealed class ClickSound : Behaviour
{
    /// <summary>The click clip.</summary>
    public AudioClip? Clip;

    /// <summary>Plays the click once.</summary>
    public void Play()
    {
        if (Clip is not null) GetComponent<AudioSource>()?.PlayOneShot(Clip);
    }
}
