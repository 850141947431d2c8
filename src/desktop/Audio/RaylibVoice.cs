namespace Desktop.Audio;

/// <summary>One voice of the raylib back end: which sound instance of which clip it holds.</summary>
internal readonly record struct RaylibVoice(RaylibClipSounds Sounds, int Instance, bool Loop, bool Paused);
