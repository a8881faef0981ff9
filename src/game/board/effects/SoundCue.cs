namespace Velkarion;

/// <summary>
/// Plays a clip of the "Audio" folder whenever it becomes live. The sound starts late in the frame, so whoever has just shown
/// the object can still set its volume.
/// </summary>
public sealed class SoundCue(string clipName) : SoundSource
{
    private bool due;

    public string ClipName => clipName;

    /// <summary>Full volume while effect sounds are on, else silent.</summary>
    public void FollowEffectSwitch(float volume = 1) => Volume = SoundManager.Instance.effectOn ? volume : 0;

    protected override void OnEnable() => due = true;

    protected override void OnLateFrame()
    {
        if (!due)
            return;

        due = false;
        Clip ??= ResourceManager.Load<AudioClip>("Audio", clipName);
        if (Volume > 0 && IsFirstInFrame())
            Play();
    }

    /// <summary>A chain of bombs goes off in one frame; its blasts would add up to one far too loud.</summary>
    private bool IsFirstInFrame()
    {
        var starts = WorldLocal<LastStarts>.Value ??= [];
        bool first = starts.GetValueOrDefault(clipName) != Time.Frame;
        starts[clipName] = Time.Frame;
        return first;
    }

    private sealed class LastStarts : Dictionary<string, long>;
}
