namespace Velkarion.Engine;

/// <summary>A value at a time in seconds, and how the way to it from the key before is eased.</summary>
public readonly record struct Key(float Time, float Value, Ease Ease = Ease.InOut)
{
    public static implicit operator Key((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Key((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>The course of one value of the object at <see cref="Path"/> below the player; "" is the player's own.</summary>
public sealed class Track
{
    private readonly Action<SceneObject, float> apply;
    private readonly Key[] keys;

    private Track(string path, Key[] keys, Action<SceneObject, float> apply) =>
        (Path, this.keys, this.apply) = (path, keys, apply);

    public string Path { get; }
    public float Length => keys[^1].Time;

    public static Track X(string path, params Key[] keys) => new(path, keys, static (target, value) => target.LocalX = value);

    public static Track Y(string path, params Key[] keys) => new(path, keys, static (target, value) => target.LocalY = value);

    public static Track Scale(string path, params Key[] keys) =>
        new(path, keys, static (target, value) => target.LocalScale = new(value));

    public static Track ScaleX(string path, params Key[] keys) =>
        new(path, keys, static (target, value) => target.LocalScale = target.LocalScale with { X = value });

    public static Track ScaleY(string path, params Key[] keys) =>
        new(path, keys, static (target, value) => target.LocalScale = target.LocalScale with { Y = value });

    public static Track Rotation(string path, params Key[] keys) =>
        new(path, keys, static (target, value) => target.LocalRotation = value);

    /// <summary>The object needs a widget; a bare one will do to fade a group.</summary>
    public static Track Alpha(string path, params Key[] keys) =>
        new(path, keys, static (target, value) => target.Widget!.Alpha = value);

    internal void Sample(SceneObject target, float time)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;

        Key before = keys[Math.Max(next - 1, 0)], after = keys[Math.Min(next, keys.Length - 1)];
        float span = after.Time - before.Time;
        apply(
            target, span > 0 ? float.Lerp(before.Value, after.Value, after.Ease.At((time - before.Time) / span)) : before.Value);
    }
}

/// <summary>
/// A keyframed animation, as long as its longest track. It holds no state, so one can serve every copy of a template:
/// <code>new Clip("pop", Track.Scale("Body", (0, 0), (0.2f, 1, Ease.OutBack)), Track.Alpha("Body", (0, 0), (0.1f, 1)))</code>
/// </summary>
public sealed class Clip(string name, params Track[] tracks)
{
    public string Name => name;
    public float Length { get; } = tracks.Max(track => track.Length);
    public bool Loops { get; init; }

    internal Track[] Tracks => tracks;
}
