namespace Velkarion;

/// <summary>
/// An effect that returns itself to its pool: <see cref="maxDuration"/> after it is taken or, if it loops, after it is stopped.
/// </summary>
public abstract class PooledEffect : Component
{
    private const float ShortestLife = 0.1f;

    /// <summary>Seconds of scaled time. A template may give a least value.</summary>
    public float maxDuration;

    public bool isLooping;
    public bool isStopped;

    private readonly Action destroy;
    private SoundCue? m_playsound;

    protected PooledEffect() => destroy = Destroy;

    public virtual void Stop()
    {
        if (isStopped)
            return;
        isStopped = true;
        CallLater(destroy, maxDuration);
    }

    /// <summary>Returns the effect to its pool, which also cancels its timer.</summary>
    public virtual void Destroy() => ObjectPoolManager.Instance.ReleaseObject(Object);

    public void CheckSound() => m_playsound?.FollowEffectSwitch();

    protected override void OnCreate()
    {
        m_playsound = Object.TryGet<SoundCue>();
        maxDuration = MathF.Max(maxDuration, ShortestLife);
    }

    protected override void OnEnable()
    {
        isStopped = false;
        CheckSound();
        if (!isLooping)
            Stop();
    }
}

/// <summary>An effect that lives as long as its particles.</summary>
public class VisualEffect : PooledEffect
{
    private List<ParticleEmitter> particles = [];

    public override void Stop()
    {
        base.Stop();
        foreach (var emitter in particles)
        {
            if (emitter.Loops)
                emitter.Stop();
        }
    }

    protected override void OnCreate()
    {
        particles = Object.GetAll<ParticleEmitter>();
        foreach (var emitter in particles)
        {
            isLooping |= emitter.Loops;
            maxDuration = MathF.Max(maxDuration, emitter.Duration + emitter.StartDelay + emitter.Lifetime);
        }

        base.OnCreate();
    }
}

/// <summary>An effect that lives as long as the clip named after its template.</summary>
public class NonVisualEffect : PooledEffect
{
    private ClipPlayer? animations;

    public void PlayAni(string aniname) => animations?.Play(aniname);

    protected override void OnCreate()
    {
        animations = Object.TryGet<ClipPlayer>();
        maxDuration = animations?.Clips.FirstOrDefault(clip => Object.Name == clip.Name + "(Clone)")?.Length ?? maxDuration;
        base.OnCreate();
    }
}

/// <summary>A bomb's blast.</summary>
public sealed class NonVisualEffect_Effect_Item : NonVisualEffect
{
    public override void Destroy() => ObjectPoolManager_Effect_Item.Instance.ReleaseObject(Object);
}
