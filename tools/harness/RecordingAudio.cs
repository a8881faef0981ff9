namespace Velkarion.Tools;

internal sealed class RecordingAudio : IAudioDevice
{
    /// <summary>The names of the clips that were started, oldest first.</summary>
    public List<string> Played { get; } = [];

    /// <summary>What each voice was last told to play, unless it has been stopped since.</summary>
    public Dictionary<int, (string Clip, float Volume, bool Loop)> Voices { get; } = [];

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip.Name);
        Voices[voice] = (clip.Name, volume, loop);
    }

    public void SetVolume(int voice, float volume)
    {
        if (Voices.TryGetValue(voice, out var playing))
            Voices[voice] = playing with { Volume = volume };
    }

    public void Stop(int voice) => Voices.Remove(voice);
}
