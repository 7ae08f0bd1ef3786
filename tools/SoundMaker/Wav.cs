/*
 * Builds a complete WAV file in memory; the stereo overload only merges its two channels and
 * passes them to the other overload, which writes header and data.
 */
using System.Buffers.Binary;

namespace SoundMaker;

/// <summary>Writes 16-bit PCM WAV files: a bare RIFF header and the samples, nothing else.</summary>
static class Wav
{
    /// <summary>Stereo: the channels interleaved, left first.</summary>
    public static byte[] Encode(Stereo x, int rate)
    {
        var frames = new float[x.Length * 2];
        for (int i = 0; i < x.Length; i++) { frames[2 * i] = x.L[i]; frames[2 * i + 1] = x.R[i]; }
        return Encode(frames, rate, channels: 2);
    }

    /// <summary>
    /// The length of samples counts values across all channels, not frames; an empty array yields
    /// just the 44-byte header.
    /// </summary>
    public static byte[] Encode(float[] samples, int rate, int channels = 1)
    {
        var bytes = new byte[44 + samples.Length * 2];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes, hence 44 - 8 = 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + samples.Length * 2);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);      // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        // Bytes per second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * 2 * channels);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(2 * channels));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], samples.Length * 2);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping comes first because a louder sample, say 1.5, would scale to 49151 and wrap
            // negative in the cast to short.
            int v = (int)MathF.Round(Math.Clamp(samples[i], -1, 1) * 32767);
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)v);
        }
        return bytes;
    }
}
