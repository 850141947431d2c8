namespace Engine;

/// <summary>What the silent back end remembers of one voice.</summary>
internal readonly record struct SilentVoice(AudioClip Clip, float Volume, bool Loop, bool Paused);
