/*
 * Turns the bytes of a WAV file into a clip whose samples are read in place. FromWav walks the
 * chunks in file order, takes channels and rate from the format chunk, and returns at the first
 * data chunk after it. The clip holds a slice of the caller's array, so changing that array later
 * changes the sound.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Velkarion.Engine;

/// <summary>A sound in memory: 16-bit PCM, channels interleaved.</summary>
public sealed class AudioClip
{
    private readonly ReadOnlyMemory<byte> data;

    private AudioClip(string name, int sampleRate, int channels, ReadOnlyMemory<byte> data) =>
        (Name, SampleRate, Channels, this.data) = (name, sampleRate, channels, data);

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(data.Span);

    /// <summary>In seconds.</summary>
    public float Length => data.Length / (2f * Channels * SampleRate);

    /// <exception cref="InvalidDataException">The bytes are not a WAV file of 16-bit PCM.</exception>
    public static AudioClip FromWav(string name, byte[] file)
    {
        int sampleRate = 0, channels = 0;
        var rest = file.AsSpan().StartsWith("RIFF"u8) && file.Length > 12 ? file.AsMemory(12) : default;
        while (rest.Length >= 8)
        {
            // A size that claims more than is left is cut to the rest, so a truncated file still
            // yields the samples it has.
            int size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest.Span[4..]), rest.Length - 8);
            var body = rest.Slice(8, size);
            if (rest.Span.StartsWith("fmt "u8) && body.Span is [1, 0, 1 or 2, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..])
                (channels, sampleRate) = (body.Span[2], BinaryPrimitives.ReadInt32LittleEndian(body.Span[4..]));
            else if (rest.Span.StartsWith("data"u8) && sampleRate > 0)
                return new(name, sampleRate, channels, body);
            // Chunks are padded to an even length: a size of 5 moves on by 14. The minimum covers
            // a last chunk without its padding byte.
            rest = rest[Math.Min(rest.Length, 8 + size + size % 2)..];
        }

        throw new InvalidDataException($"{name} is not a WAV file of 16-bit PCM.");
    }
}
