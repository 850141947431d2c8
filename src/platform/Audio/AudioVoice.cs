namespace Engine;

/// <summary>One clip playing on one audio source, as the audio system tracks it.</summary>
internal struct AudioVoice
{
    public int Id;
    public AudioSource Owner;
    public AudioClip Clip;
    public float Position;
    public float VolumeScale;
    public bool Loop;
    public bool Paused;
    public bool OneShot;
}
