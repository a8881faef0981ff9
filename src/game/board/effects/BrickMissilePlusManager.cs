namespace Velkarion;

/// <summary>The two effects of a brick pass. A <see cref="NonVisualEffect"/> beside it returns each when it has played.</summary>
public sealed class BrickMissilePlusManager : Component
{
    private List<ParticleEmitter> particles = [];
    private Widget _uisprite = null!;

    public void StartPass() => _uisprite.Alpha = 1;

    public void ChagneTime(float _value) => particles.ForEach(emitter => emitter.SimulationSpeed = _value);

    public void Destroy()
    {
        _uisprite.Alpha = 1 / 255f;
        ObjectPoolManager.Instance.ReleaseObject(Object);
    }

    protected override void OnCreate()
    {
        particles = Object.GetAll<ParticleEmitter>();
        _uisprite = Object.Get<Widget>();
    }
}
