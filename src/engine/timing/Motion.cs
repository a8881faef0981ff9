namespace Velkarion.Engine;

/// <summary>Small steps towards a target, and turns in the plane. Angles are degrees anticlockwise.</summary>
public static class Motion
{
    /// <summary>
    /// A straight step of at most <paramref name="maxStep"/>, ending exactly on the target when that is within reach.
    /// </summary>
    public static Vector2 MoveTowards(Vector2 from, Vector2 target, float maxStep)
    {
        float distance = Vector2.Distance(from, target);
        return distance <= maxStep ? target : from + (target - from) / distance * maxStep;
    }

    /// <summary>One step of a critically damped spring, solved exactly. It never passes the target.</summary>
    /// <param name="smoothTime">About how long it takes to get there, in seconds.</param>
    public static Vector2 Smooth(Vector2 from, Vector2 target, ref Vector2 velocity, float smoothTime, float delta)
    {
        if (delta <= 0)
            return from;

        float stiffness = 2 / smoothTime, decay = MathF.Exp(-stiffness * delta);
        Vector2 offset = from - target, drift = (velocity + stiffness * offset) * delta;
        Vector2 nextOffset = (offset + drift) * decay;
        velocity = (velocity - stiffness * drift) * decay;
        if (Vector2.Dot(offset, nextOffset) > 0)
            return target + nextOffset;

        velocity = Vector2.Zero;
        return target;
    }

    /// <summary>The up axis turned by an angle.</summary>
    public static Vector2 Heading(float degrees)
    {
        (double sin, double cos) = double.SinCosPi(degrees / 180.0);
        return new((float)-sin, (float)cos);
    }

    /// <summary>The angle, from -180 to 180, that turns the up axis towards a direction.</summary>
    public static float AngleOf(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(0 - direction.X, direction.Y));

    /// <summary>Uniform from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Between(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());
}
