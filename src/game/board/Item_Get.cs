namespace Velkarion;

/// <summary>
/// The icon of a ball that has been won: it drops to the launch line, waits for the first ball down, and joins it.
/// </summary>
public sealed class Item_Get : Component
{
    private const float ArrivalDistance = 0.01f;

    private Flight _state;

    /// <summary>The length of a frame's step: local units on the way down, world units on the way along.</summary>
    private float _anitime;

    private float _aniplustime2;
    private Vector2 targetPosition, targetPosition2;
    private bool isfirstballdown;

    private enum Flight
    {
        Idle,
        ToBallCount,
        WaitingForBall,
        ToLaunchPoint,
        Arrived,
    }

    public void Initialize() =>
        (_state, targetPosition, targetPosition2, isfirstballdown, _aniplustime2) =
            (Flight.Idle, default, default, false, 0.001f);

    /// <param name="targetY">In the parent's units.</param>
    public void PlayAni(float targetY) =>
        (_state, _anitime, targetPosition) = (Flight.ToBallCount, 12, new(Object.LocalX, targetY));

    /// <param name="_targetpos">In the world.</param>
    public void FirstBallDown(Vector2 _targetpos) => (targetPosition2, isfirstballdown) = (_targetpos, true);

    /// <summary>Flies to a world position now, wherever it is.</summary>
    public void PlayReturn(Vector2 _targetpos) =>
        (targetPosition2, _state, _anitime, _aniplustime2) = (_targetpos, Flight.ToLaunchPoint, 0, 0.003f);

    public void Destroy()
    {
        _state = Flight.Idle;
        ObjectPoolManager.Instance.ReleaseObject(Object);
    }

    protected override void OnFrame()
    {
        switch (_state)
        {
            case Flight.ToBallCount:
                Object.LocalPosition = Fly(Object.LocalPosition, targetPosition, 0.08f, Flight.WaitingForBall);
                break;
            case Flight.WaitingForBall when isfirstballdown:
                _state = Flight.ToLaunchPoint;
                break;
            case Flight.ToLaunchPoint when Time.Delta > 0:
                Object.WorldPosition = Fly(Object.WorldPosition, targetPosition2, _aniplustime2, Flight.Arrived);
                break;
            case Flight.ToLaunchPoint:
                _anitime += _aniplustime2;
                break;
            case Flight.Arrived when Time.Delta > 0:
                Destroy();
                break;
        }
    }

    private Vector2 Fly(Vector2 from, Vector2 target, float acceleration, Flight next)
    {
        _anitime += acceleration;
        var reached = Time.Delta > 0 ? Motion.MoveTowards(from, target, _anitime) : from;
        if (Time.Delta == 0 || Vector2.Distance(reached, target) > ArrivalDistance)
            return reached;

        (_state, _anitime) = (next, 0);
        return target;
    }
}
