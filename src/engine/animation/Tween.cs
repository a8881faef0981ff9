namespace Velkarion.Engine;

public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>
/// Moves one value of its object between two ends. It plays while it is enabled, which it is from the start unless the template
/// says otherwise, and a tween that plays once disables itself at its end.
/// </summary>
public abstract class Tween(float duration) : Component
{
    private int direction = 1;
    private float waited;

    public float Duration { get; set; } = duration;
    public float Delay { get; set; }
    public TweenStyle Style { get; set; }
    public Ease Ease { get; set; }

    /// <summary>Follows the time scale. Otherwise it also plays while the game is paused, as menus need.</summary>
    public bool InGameTime { get; set; }

    /// <summary>How far along it is, 0 to 1.</summary>
    public float Factor { get; set; }

    public void PlayForward() => Play(1);

    public void PlayReverse() => Play(-1);

    /// <summary>Jumps to where the current direction begins.</summary>
    public void ResetToBeginning()
    {
        (Factor, waited) = (direction > 0 ? 0 : 1, 0);
        Apply(Factor);
    }

    /// <summary>Plays forward from the start.</summary>
    public void Restart()
    {
        PlayForward();
        ResetToBeginning();
    }

    protected abstract void Apply(float blend);

    protected internal override void OnEnable() => Apply(Ease.At(Factor));

    protected internal override void OnAnimate()
    {
        float delta = InGameTime ? Time.Delta : Time.RealDelta;
        if (waited < Delay)
        {
            waited += delta;
            return;
        }

        Factor += direction * (Duration > 0 ? delta / Duration : 1);
        bool atEnd = direction > 0 ? Factor >= 1 : Factor <= 0;
        Factor = Style == TweenStyle.Loop ? Factor - MathF.Floor(Factor) : Math.Clamp(Factor, 0, 1);
        Apply(Ease.At(Factor));
        if (atEnd && Style == TweenStyle.PingPong)
            direction = -direction;
        else if (atEnd && Style == TweenStyle.Once)
            Enabled = false;
    }

    private void Play(int newDirection)
    {
        direction = newDirection;
        Enabled = true;
    }
}

public abstract class Tween<T>(T from, T to, float duration) : Tween(duration)
{
    public T From { get; set; } = from;
    public T To { get; set; } = to;

    /// <summary>Plays forward from the start, between new ends.</summary>
    public void Restart(T start, T end)
    {
        (From, To) = (start, end);
        Restart();
    }
}

/// <summary>Fades the widget on its object, and with it all below.</summary>
public sealed class AlphaTween(float from, float to, float duration) : Tween<float>(from, to, duration)
{
    protected override void Apply(float blend) => Object.Get<Widget>().Alpha = Math.Clamp(float.Lerp(From, To, blend), 0, 1);
}

public sealed class ScaleTween(Vector2 from, Vector2 to, float duration) : Tween<Vector2>(from, to, duration)
{
    public ScaleTween(float from, float to, float duration) : this(new Vector2(from), new Vector2(to), duration) { }

    protected override void Apply(float blend) => Object.LocalScale = Vector2.Lerp(From, To, blend);
}

public sealed class PositionTween(Vector2 from, Vector2 to, float duration) : Tween<Vector2>(from, to, duration)
{
    protected override void Apply(float blend) => Object.LocalPosition = Vector2.Lerp(From, To, blend);
}

public sealed class RotationTween(float from, float to, float duration) : Tween<float>(from, to, duration)
{
    protected override void Apply(float blend) => Object.LocalRotation = float.Lerp(From, To, blend);
}
