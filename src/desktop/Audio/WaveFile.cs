/*
 * Lays out a 44-byte RIFF header and then the clip's samples in a buffer the caller sized with
 * SizeOf, so StreamedLoop can hand Raylib a complete WAV in memory.
 */
using System.Buffers.Binary;
using CoinLine.Platform.Audio;

namespace CoinLine.Desktop.Audio;

/// <summary>A clip as the bytes of a 16-bit mono PCM WAV file, the form the streamed loops are decoded from.</summary>
internal static class WaveFile
{
    private const int HeaderSize = 44;

    public static int SizeOf(AudioClip clip) => HeaderSize + clip.Samples.Length * 2;

    public static void Write(AudioClip clip, Span<byte> target)
    {
        var dataSize = clip.Samples.Length * 2;
        "RIFF"u8.CopyTo(target);
        // The RIFF size leaves out the first eight bytes, the tag and this field: 100 samples give
        // 200 data bytes, 244 in all, and 236 here.
        BinaryPrimitives.WriteInt32LittleEndian(target[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(target[8..]);
        "fmt "u8.CopyTo(target[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(target[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(target[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(target[24..], clip.SampleRate);
        // Bytes per second: one channel of two-byte samples, so 44100 Hz gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(target[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(target[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(target[34..], 16);
        "data"u8.CopyTo(target[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[40..], dataSize);
        var samples = target[HeaderSize..];
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(samples[(i * 2)..], clip.Samples[i]);
        }
    }
}
