using Desktop.Audio;
using Engine;
using Engine.Synthesis;

namespace Desktop.Tests.Audio;

[Collection(RaylibAudioCollection.Name)]
public sealed class RaylibAudioBackendTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("null-alsa-").FullName;

    [Fact]
    public void PlaysOverlappingAndLoopedVoicesOnASilentDevice()
    {
        var lines = new ListLogSink();
        var log = new Log(lines);
        using var backend = OpenOnNullDevice(log);
        if (backend is null) return; // no sound device comes up on this machine, not even ALSA's null one

        var clip = new ClipBuilder(22050).Add(new Tone { Frequency = 440f, Duration = 0.3f, Volume = 0.2f }, 0f).Build("Beep");
        // A clip first loaded mid-play leaves no managed copy of its samples behind (13 KB here as 16-bit PCM).
        var before = GC.GetAllocatedBytesForCurrentThread();
        backend.Load(clip);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, clip.SampleCount);
        Assert.DoesNotContain(lines.Lines, line => line.Contains("could not be made", StringComparison.Ordinal));
        backend.Load(clip);
        for (var voice = 1; voice <= RaylibAudioBackend.MaxInstancesPerClip + 2; voice++) backend.Play(voice, clip, 0.5f, loop: false);
        backend.Play(100, clip, 0.5f, loop: true);

        // The oldest voices gave their sounds up to the newest.
        Assert.False(backend.IsPlaying(1));
        Assert.False(backend.IsPlaying(2));
        Assert.True(backend.IsPlaying(100));

        // The null device plays faster than real time (a voice may already be done); the bound only keeps a broken device from hanging the test.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (backend.IsPlaying(3) && DateTime.UtcNow < deadline)
        {
            backend.Update();
            Thread.Sleep(5);
        }
        Assert.False(backend.IsPlaying(3));
        Assert.True(backend.IsPlaying(100));
        backend.Pause(100);
        Assert.False(backend.IsPlaying(100));
        backend.Resume(100);
        backend.Stop(100);
        Assert.False(backend.IsPlaying(100));
    }

    public void Dispose() => Directory.Delete(home, recursive: true);

    private RaylibAudioBackend? OpenOnNullDevice(Log log)
    {
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        var oldHome = Environment.GetEnvironmentVariable("HOME");
        var oldPulse = Environment.GetEnvironmentVariable("PULSE_SERVER");
        NativeEnvironment.Set("HOME", home);
        NativeEnvironment.Set("PULSE_SERVER", "unix:/nonexistent");
        try
        {
            return RaylibAudioBackend.TryOpen(log);
        }
        finally
        {
            NativeEnvironment.Set("HOME", oldHome);
            NativeEnvironment.Set("PULSE_SERVER", oldPulse);
        }
    }
}
