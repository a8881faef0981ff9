namespace Velkarion.Engine;

/// <summary>
/// Throws out copies of a sprite, which fly in the object's own space, take its colour and fade as they age. They start anywhere
/// in the widget's rectangle. Times are seconds; angles are degrees anticlockwise, and direction 0 is up.
/// </summary>
public sealed class ParticleEmitter(string spriteName) : Widget
{
    private Particle[] particles = [];
    private int alive;
    private float clock, owed;
    private bool running, burstDone;

    public string SpriteName => spriteName;

    /// <summary>How many leave at once, when the start delay is over.</summary>
    public int Burst { get; init; }

    /// <summary>
    /// How many leave per second, for <see cref="Duration"/> or, when it <see cref="Loops"/>, until it is stopped.
    /// </summary>
    public float Rate { get; init; }

    public float Duration { get; init; }
    public bool Loops { get; init; }
    public float StartDelay { get; init; }

    /// <summary>The longest a particle lives; the shortest is 60 percent of it.</summary>
    public float Lifetime { get; init; } = 0.5f;

    public (float Min, float Max) Speed { get; init; }
    public (float Min, float Max) ParticleSize { get; init; } = (16, 16);

    /// <summary>A particle's size at its end, as a share of its first.</summary>
    public float EndScale { get; init; } = 1;

    public float Direction { get; set; }

    /// <summary>The width of the fan about <see cref="Direction"/>.</summary>
    public float Spread { get; init; } = 360;

    public float StartRotation { get; set; }

    /// <summary>The fastest a particle turns per second, either way.</summary>
    public float Spin { get; init; }

    public float Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses per second.</summary>
    public float Drag { get; init; }

    /// <summary>The share of its life over which a particle fades in.</summary>
    public float FadeIn { get; init; }

    public bool Additive { get; init; }
    public bool PlaysOnEnable { get; init; } = true;
    public bool InRealTime { get; init; }
    public float SimulationSpeed { get; set; } = 1;

    /// <summary>While this is off, playing makes no new particles.</summary>
    public bool Emitting { get; set; } = true;

    public int ParticleCount => alive;

    /// <summary>Starts afresh; what is in flight vanishes.</summary>
    public void Play() => (alive, clock, owed, running, burstDone) = (0, 0, 0, true, false);

    /// <summary>Makes no more; what is in flight lives on.</summary>
    public void Stop() => running = false;

    protected internal override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected internal override void OnDisable() => (alive, running) = (0, false);

    protected internal override void OnAnimate()
    {
        if (!running && alive == 0)
            return;

        float delta = SimulationSpeed * (InRealTime ? Time.RealDelta : Time.Delta);
        for (int i = alive - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Velocity = particle.Velocity * (1 - Drag * delta) - new Vector2(0, Gravity * delta);
            particle.Position += particle.Velocity * delta;
            particle.Rotation += particle.Spin * delta;
            particle.Age += delta / particle.Life;
            if (particle.Age >= 1)
                particle = particles[--alive];
        }

        if (running && delta > 0)
            Emit(delta);
    }

    internal override void Paint(Painter painter, in PaintState state)
    {
        if (alive == 0)
            return;

        var toWorld = Object.ToWorld.ToMatrix();
        foreach (ref readonly var particle in particles.AsSpan(0, alive))
        {
            // The size goes into the transform, so that all particles of an emitter share one rasterised picture.
            float age = particle.Age, scale = particle.Size / ParticleSize.Max * float.Lerp(1, EndScale, Ease.Out.At(age));
            float opacity = (1 - age * age) * (age < FadeIn ? age / FadeIn : 1);
            var place = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Rotation));
            place.Translation = particle.Position;
            painter.Add(
                new() { Sprite = spriteName, Additive = Additive, Color = Color.Faded(opacity) },
                default(Bounds).Grown(ParticleSize.Max / 2), place * toWorld, Depth, state);
        }
    }

    private void Emit(float delta)
    {
        clock += delta;
        if (clock < StartDelay)
            return;

        owed += Rate * delta + (burstDone ? 0 : Burst);
        burstDone = true;
        running = Loops || clock < StartDelay + Duration;
        if (particles.Length == 0)
            particles = new Particle[Burst + (int)MathF.Ceiling(Rate * Lifetime)];

        var random = World.EffectRandom;
        for (; owed >= 1; owed--)
        {
            if (!Emitting || alive == particles.Length)
                continue;
            particles[alive++] = new()
            {
                Position = (new Vector2(random.NextSingle(), random.NextSingle()) - Pivot) * Size,
                Velocity = Motion.Heading(Direction + random.Between(-Spread, Spread) / 2) * random.Between(Speed.Min, Speed.Max),
                Size = random.Between(ParticleSize.Min, ParticleSize.Max),
                Rotation = StartRotation,
                Spin = random.Between(-Spin, Spin),
                Life = Lifetime * random.Between(0.6f, 1),
            };
        }
    }

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Size, Rotation, Spin, Life;

        /// <summary>0 to 1 over its life.</summary>
        public float Age;
    }
}
