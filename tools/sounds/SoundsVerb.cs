/*
 * Renders the note, interface and effect clips and the music, and writes them as 16-bit PCM WAV
 * files. Run gathers the tapes and hands them to Wav, which makes a mono file of one tape and
 * interleaves several as channels.
 */
namespace Velkarion.Tools;

/// <summary>Synthesises every clip of the game into <c>resources/Audio</c>.</summary>
internal static class SoundsVerb
{
    public static int Run(string[] args)
    {
        if (args.Length > 0)
            throw new UsageException("This verb takes no arguments.");

        string folder = Path.Combine(ResourceFolder.Locate().Root, "Audio");
        Directory.CreateDirectory(Path.Combine(folder, "bgm"));
        // The note query is lazy; the list makes it run once for both the loop and the count.
        var clips = NoteClips.Render().Concat(InterfaceClips.Render()).Concat(EffectClips.Render()).ToList();
        foreach (var (name, track) in clips)
            File.WriteAllBytes(Path.Combine(folder, name + ".wav"), Wav(track));
        File.WriteAllBytes(Path.Combine(folder, "bgm", "Count.wav"), Wav(Music.Render()));
        Console.WriteLine($"Wrote {clips.Count} clips and the music to {folder}");
        return 0;
    }

    /// <exception cref="OverflowException">A sample lies beyond full scale.</exception>
    private static byte[] Wav(params Tape[] channels)
    {
        const short Pcm = 1, Bits = 16;
        // The first channel sets the number of frames, so the others must be at least as long.
        int frames = channels[0].Samples.Length, frameBytes = channels.Length * sizeof(short);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // The 36 is 4 bytes of "WAVE", 24 of format chunk and 8 of data header.
        writer.Write(36 + frames * frameBytes); // the bytes that follow
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // the size of the format chunk
        writer.Write(Pcm);
        writer.Write((short)channels.Length);
        writer.Write(Tape.SampleRate);
        writer.Write(Tape.SampleRate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(frames * frameBytes);
        // Full scale, 1, becomes 32767; a sample that rounds beyond a short throws instead of
        // wrapping round.
        for (int i = 0; i < frames; i++)
            foreach (var channel in channels)
                writer.Write(checked((short)Math.Round(channel.Samples[i] * short.MaxValue)));
        return file.ToArray();
    }
}
