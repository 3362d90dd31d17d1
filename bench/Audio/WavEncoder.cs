/*
 * Lays out a fixed header followed by little-endian samples in a buffer the caller provides, which
 * must hold at least SizeOf(pcm.Length) bytes.
 */
using System.Buffers.Binary;

namespace MergeLegion.Bench.Audio;

/// <summary>Writes mono 16-bit PCM as a RIFF/WAVE file image, for listening and for outside tools.</summary>
internal static class WavEncoder
{
    public const int HeaderSize = 44;

    public static void Write(ReadOnlySpan<short> pcm, int sampleRate, Span<byte> target)
    {
        var dataSize = pcm.Length * sizeof(short);
        "RIFF"u8.CopyTo(target);
        // The RIFF size leaves out its own field and the tag before it, 8 bytes in all: 100
        // samples give 44 - 8 + 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(target[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(target[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(target[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(target[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(target[24..], sampleRate);
        // Bytes per second: with one channel, a frame is a single two-byte sample.
        BinaryPrimitives.WriteInt32LittleEndian(target[28..], sampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(target[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(target[34..], 16);
        "data"u8.CopyTo(target[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[40..], dataSize);
        for (var i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(target[(HeaderSize + i * 2)..], pcm[i]);
    }

    public static int SizeOf(int sampleCount) => HeaderSize + sampleCount * sizeof(short);
}
