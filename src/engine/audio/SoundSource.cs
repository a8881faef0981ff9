namespace Velkarion.Engine;

/// <summary>
/// Plays one clip at a time, and plays it out even if its object is deactivated. Whether it is playing follows the frame
/// count, not the device, so a game behaves the same with and without sound.
/// </summary>
public class SoundSource : Component
{
    private int? voice;
    private double? startedAt;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            if (IsPlaying && voice is { } playing)
                World.Platform.Audio?.SetVolume(playing, value);
        }
    } = 1;

    public bool IsPlaying => startedAt != null && Clip != null && (Loop || Playhead < Clip.Length);

    /// <summary>Seconds since it started; 0 in the frame it starts and while a delayed start is waiting.</summary>
    public float Playhead => startedAt is { } start ? (float)Math.Max(0, Time.RealNow - start) : 0;

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        if (Clip == null)
            return;

        StopAllRoutines();
        startedAt = Time.RealNow;
        World.Platform.Audio?.Play(voice ??= World.Voices.Take(), Clip, Volume, Loop);
    }

    /// <param name="delay">Real time.</param>
    public void PlayDelayed(float delay)
    {
        Stop();
        startedAt = Time.RealNow + delay;
        StartRoutine(PlayAfter(delay));
    }

    public void Stop()
    {
        StopAllRoutines();
        startedAt = null;
        if (voice is { } playing)
            World.Platform.Audio?.Stop(playing);
    }

    protected internal override void OnDestroy()
    {
        Stop();
        if (voice is { } taken)
            World.Voices.Return(taken);
    }

    private Routine PlayAfter(float delay)
    {
        yield return Wait.RealSeconds(delay);
        Play();
    }
}

/// <summary>Keeps voice numbers small however many sources come and go.</summary>
internal sealed class Voices
{
    private readonly Stack<int> free = new();
    private int count;

    public int Take() => free.TryPop(out int voice) ? voice : count++;

    public void Return(int voice) => free.Push(voice);
}
