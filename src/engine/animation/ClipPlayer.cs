namespace Velkarion.Engine;

/// <summary>
/// Plays one of its clips at a time. A clip that is cut short, by another, by <see cref="Stop"/> or by deactivation, first jumps
/// to its end, so that nothing is left half faded or out of place.
/// </summary>
public sealed class ClipPlayer(params Clip[] clips) : Component
{
    private readonly SceneObject[]?[] targets = new SceneObject[]?[clips.Length];
    private int current = -1;

    public IReadOnlyList<Clip> Clips => clips;

    /// <summary>Starts the first clip whenever the player becomes live.</summary>
    public bool PlaysOnEnable { get; init; }

    /// <summary>Also plays while the game is paused.</summary>
    public bool InRealTime { get; init; }

    /// <summary>Seconds into the clip that is playing or last played.</summary>
    public float Playhead { get; set; }

    /// <summary>0 holds the clip; below 0 it runs backwards.</summary>
    public float Speed { get; set; } = 1;

    public bool IsPlaying(string? name = null) => current >= 0 && (name == null || clips[current].Name == name);

    public float LengthOf(string name) => clips[IndexOf(name)].Length;

    /// <summary>Plays a clip from its start, or from its end when the speed is negative.</summary>
    public void Play(string name, float speed = 1)
    {
        Stop();
        current = IndexOf(name);
        (Speed, Playhead) = (speed, speed < 0 ? clips[current].Length : 0);
        Sample();
    }

    public void Stop()
    {
        if (current < 0)
            return;

        Playhead = Speed < 0 ? 0 : clips[current].Length;
        Sample();
        current = -1;
    }

    protected internal override void OnEnable()
    {
        if (PlaysOnEnable)
            Play(clips[0].Name);
    }

    protected internal override void OnDisable()
    {
        if (!IsDestroyed)
            Stop();
    }

    protected internal override void OnAnimate()
    {
        if (current < 0)
            return;

        var clip = clips[current];
        Playhead += Speed * (InRealTime ? Time.RealDelta : Time.Delta);
        if (clip.Loops)
            Playhead -= clip.Length * MathF.Floor(Playhead / clip.Length);
        if (!clip.Loops && (Speed < 0 ? Playhead <= 0 : Playhead >= clip.Length))
            Stop();
        else
            Sample();
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < clips.Length; i++)
        {
            if (clips[i].Name == name)
                return i;
        }

        throw new KeyNotFoundException($"{Object.Path} has no clip \"{name}\".");
    }

    private void Sample()
    {
        var tracks = clips[current].Tracks;
        var objects = targets[current] ??= Array.ConvertAll(tracks, track => Object.Find(track.Path));
        for (int i = 0; i < tracks.Length; i++)
            tracks[i].Sample(objects[i], Playhead);
    }
}
