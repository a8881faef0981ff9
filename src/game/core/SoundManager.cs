using System.Runtime.InteropServices;

namespace Velkarion;

/// <summary>Plays the interface sounds, the bricks' notes and the music. Does nothing before <see cref="Initialize"/>.</summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    private const string EffectKey = "EffectOn";
    private const int HitSourceCount = 30;
    private const float HitVolume = 0.3f;

    private readonly Dictionary<EffectType, SoundSource> effects2 = [];
    private readonly Dictionary<EffectType, AudioClip> hit_clips = [];
    private readonly SoundSource[] hiteffects = new SoundSource[HitSourceCount];

    /// <summary>The clips that a delayed interface sound holds back.</summary>
    private readonly List<AudioClip> playingClips = [];

    // The note, and the item sound, started since scaled time last moved. While one is listed no other of its kind starts.
    private readonly List<newplayingClips> NewplayingClips = new(1);
    private readonly List<newplayingClips> NewplayingClips_item = new(1);

    private bool initialized;

    public bool effectOn { get; private set; }

    /// <summary>The name of an effect's clip in the folder "Audio".</summary>
    public static string ClipName(EffectType effectType) =>
        effectType.ToString().Replace("trumpet", "pluck", StringComparison.Ordinal);

    /// <summary>Makes every source, loads every clip and starts the music. An effect without a clip is left out.</summary>
    public void Initialize()
    {
        if (initialized)
            return;

        for (int i = 0; i < musics.Length; i++)
            musics[i] = Object.Add(new SoundSource { Loop = true });
        for (int i = 0; i < hiteffects.Length; i++)
            hiteffects[i] = Object.Add(new SoundSource { Volume = HitVolume });

        for (var type = EffectType.clear; type <= EffectType.sound_Item_X_3; type++)
        {
            if (ResourceManager.Load<AudioClip>("Audio", ClipName(type)) is not { } clip)
                continue;
            if (type <= EffectType.Count)
                effects2[type] = Object.Add(new SoundSource { Clip = clip });
            if (type is EffectType.clear or > EffectType.Count)
                hit_clips[type] = clip;
        }

        initialized = true;
        PlayMusic(MusicType.Count);
    }

    public bool IsInitialized() => initialized;

    public bool IsEffectOn() => effectOn;

    /// <summary>Plays an interface sound from its beginning, at most once a frame.</summary>
    /// <param name="delay">For this long, in scaled seconds, the same sound is not played with a delay again.</param>
    /// <param name="delaystart">The sound itself waits for the delay too.</param>
    public bool PlayEffect(EffectType effectType, float delay = 0, bool delaystart = false)
    {
        if (!initialized || !effectOn)
            return initialized;
        if (!effects2.TryGetValue(effectType, out var source) || source is { IsPlaying: true, Playhead: <= 0 })
            return false;

        if (delay == 0)
            source.Play();
        else
            StartRoutine(_playEffect(source, source.Clip!, delay, delaystart));
        return true;
    }

    /// <summary>
    /// Plays a note or an item sound on a shared source: one of each a frame, however many bricks are hit, and none while all
    /// the sources ring.
    /// </summary>
    /// <param name="delay">Has no effect.</param>
    public bool PlayEffect_ver4(EffectType effectType, float delay = 0)
    {
        if (!initialized || !effectOn)
            return initialized;

        var started = effectType >= EffectType.sound_Item_X ? NewplayingClips_item : NewplayingClips;
        if (started.Count > 0 || !hit_clips.TryGetValue(effectType, out var clip))
            return false;

        if (Array.Find(hiteffects, static source => !source.IsPlaying) is { } free)
        {
            free.Clip = clip;
            free.Play();
            started.Add(new(clip));
        }

        return true;
    }

    /// <summary>Lets go of every clip that a delayed sound holds back.</summary>
    public void ClearEffect() => playingClips.Clear();

    public void TurnEffectOn()
    {
        if (initialized)
            effectOn = StoreSwitch(EffectKey, true);
    }

    /// <summary>Cuts the interface sounds off; notes ring out.</summary>
    public void TurnEffectOff()
    {
        if (!initialized)
            return;

        effectOn = StoreSwitch(EffectKey, false);
        foreach (var source in effects2.Values)
            source.Stop();
    }

    /// <summary>The player has one switch for both the music and the effects.</summary>
    public void SwitchAll(bool on)
    {
        if (on)
        {
            TurnMusicOn();
            TurnEffectOn();
        }
        else
        {
            TurnMusicOff();
            TurnEffectOff();
        }
    }

    protected override void OnCreate()
    {
        musicOn = World.Preferences.GetInt(MusicKey, 1) != 0;
        effectOn = World.Preferences.GetInt(EffectKey, 1) != 0;
    }

    protected override void OnFrame()
    {
        Age(NewplayingClips);
        Age(NewplayingClips_item);
    }

    private void Age(List<newplayingClips> started)
    {
        foreach (ref var entry in CollectionsMarshal.AsSpan(started))
            entry.m_acctime += Time.Delta;
        started.RemoveAll(static entry => entry.m_aimtime < entry.m_acctime);
    }

    private bool StoreSwitch(string key, bool on)
    {
        World.Preferences.SetInt(key, on ? 1 : 0);
        return on;
    }

    private Routine _playEffect(SoundSource source, AudioClip clip, float delay, bool delaystart)
    {
        if (playingClips.Contains(clip))
            yield break;

        if (delaystart)
            source.PlayDelayed(delay);
        else
            source.Play();
        playingClips.Add(clip);
        yield return Wait.Seconds(delay);
        playingClips.Remove(clip);
    }

    /// <param name="m_aimtime">How long the entry stays listed, in scaled seconds.</param>
    /// <param name="m_acctime">How long it has been listed.</param>
    private record struct newplayingClips(AudioClip m_clip, float m_aimtime = 0, float m_acctime = 0);
}
