namespace Velkarion;

/// <summary>The figure that stands at the launch point and looks where the player aims.</summary>
public sealed class Character : Component
{
    /// <summary>Degrees, and world units, per second.</summary>
    private const float ROTATION_SPEED = 300, MOVE_SPEED = 1;

    private FrameTask? stateCoroutine;
    private float targetRotation;
    private Vector2 targetPosition;
    private bool isRotating;

    public enum State
    {
        None,
        Ready,
        Idle,
        Shoot,
        Move,
    }

    public State state { get; private set; }

    /// <summary>Where it looks, in degrees anticlockwise from straight up. Its object is not turned.</summary>
    public float currentRotation { get; private set; }

    public void Look(Vector2 forward) => (targetRotation, isRotating) = (Motion.AngleOf(forward), true);

    /// <summary>Stands at a world position at once, looking up.</summary>
    public void Move(Vector2 targetPosition)
    {
        Object.WorldPosition = this.targetPosition = targetPosition;
        Look(Vector2.UnitY);
        ChangeState(State.Idle);
    }

    public void ChangeState(State next)
    {
        stateCoroutine?.Stop();
        state = next;
        if (next is State.Shoot or State.Move)
            stateCoroutine = StartRoutine(next == State.Shoot ? Shoot() : Walk());
    }

    protected override void OnFrame()
    {
        if (!isRotating || state == State.Shoot)
            return;

        float step = ROTATION_SPEED * Time.Delta;
        currentRotation += Math.Clamp(targetRotation - currentRotation, -step, step);
        isRotating = MathF.Abs(targetRotation - currentRotation) >= 0.1f;
    }

    private Routine Shoot()
    {
        yield return Wait.Frame;
        ChangeState(State.Idle);
    }

    private Routine Walk()
    {
        for (var position = Object.WorldPosition; position != targetPosition;)
        {
            Object.WorldPosition = position = Motion.MoveTowards(position, targetPosition, MOVE_SPEED * Time.Delta);
            yield return Wait.Frame;
        }

        Move(targetPosition);
    }
}
