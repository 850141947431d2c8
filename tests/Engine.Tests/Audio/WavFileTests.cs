/*
 * Encodes small clips with WavFile and reads the bytes back at fixed offsets. Float and 16-bit
 * clips are both covered, along with the length, peak and channel checks of AudioClip.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void EncodesA16BitPcmHeaderAndTheSamples()
    {
        var clip = new AudioClip("Stereo", [0f, 1f, -1f, 0.5f], 2, 22050);

        var bytes = WavFile.Encode(clip);

        // Four samples of two bytes each follow the 44-byte header.
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: two channels of two bytes make a frame of 4.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // Sample 1 lies at 44 + 2. Full scale is 32767 in both directions, so -1 does not become
        // short.MinValue.
        Assert.Equal(32767, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(46)));
        Assert.Equal(-32767, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(48)));
    }

    [Fact]
    public void SixteenBitClipsKeepTheirSamplesAndReportTheirLength()
    {
        var clip = new AudioClip("Pcm", new short[] { 1, -2, 3, short.MinValue }, 1, 4);

        var bytes = WavFile.Encode(clip);

        Assert.Equal(1f, clip.Length);
        // The peak comes from short.MinValue, whose magnitude of 32768 counts as exactly 1.
        Assert.Equal(1f, clip.Peak());
        Assert.Equal(short.MinValue, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(50)));
        // Three samples cannot be divided into two-channel frames.
        Assert.Throws<ArgumentException>(() => new AudioClip("Odd", new short[3], 2, 44100));
    }
}
