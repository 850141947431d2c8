using System.Buffers.Binary;

namespace Engine;

/// <summary>Encodes clips as 16-bit PCM WAV files: what sound back ends decode and what audio tools read.</summary>
public static class WavFile
{
    /// <summary>Size of the canonical RIFF/WAVE header that precedes the samples.</summary>
    public const int HeaderSize = 44;

    /// <summary>The clip as the bytes of a 16-bit PCM WAV file.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var dataBytes = clip.SampleCount * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var span = bytes.AsSpan();
        var blockAlign = clip.Channels * 2;
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        var data = span[HeaderSize..];
        for (var i = 0; i < clip.SampleCount; i++)
        {
            var sample = clip.Format == AudioSampleFormat.Pcm16 ? clip.Pcm16Samples[i] : AudioClip.ToPcm16(clip.FloatSamples[i]);
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], sample);
        }
        return bytes;
    }

    /// <summary>Writes the clip to a WAV file at a path (for listening to synthesised sounds outside the game).</summary>
    public static void Write(AudioClip clip, string path) => File.WriteAllBytes(path, Encode(clip));
}
