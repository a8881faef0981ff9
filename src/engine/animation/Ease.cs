namespace Velkarion.Engine;

public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots a little and settles back.</summary>
    OutBack,
}

public static class EaseExtensions
{
    /// <summary>How far along the way is at the share <paramref name="t"/> of the time; exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t)
    {
        float left = 1 - t;
        return t <= 0 ? 0 : ease switch
        {
            Ease.In => t * t,
            Ease.Out => 1 - left * left * left,
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.OutBack => 1 + left * left * (1.7f - 2.7f * left),
            _ => t,
        };
    }
}
