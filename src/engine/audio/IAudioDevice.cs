namespace Velkarion.Engine;

/// <summary>
/// Makes the sound. A voice is a small number that stands for one <see cref="SoundSource"/> and plays one clip at a time.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts the clip from its beginning, in place of whatever the voice was playing.</summary>
    void Play(int voice, AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);
}
