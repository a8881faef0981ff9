namespace Velkarion;

// A ball's flight: no bodies are simulated. Each step is one circle cast, and the ball stops at the first thing it bounces off.
public sealed partial class Game
{
    /// <summary>World units a step, whatever the time scale.</summary>
    public const float BALL_SPEED = 0.038f;

    private readonly List<CastHit> hits = [], centerLineHits = [];

    /// <summary>One step of one ball.</summary>
    internal void BallsMoving(Ball ball)
    {
        if (ball.IsFlying)
        {
            Fly(ball);
            AfterFlightStep(ball);
        }
        else if (ball.State == BallState.Sliding)
        {
            Slide(ball);
        }
    }

    /// <summary>The ball is on or under the launch line on its way back: it lands, whatever it has just touched.</summary>
    private static bool IsLanding(Ball ball) => ball.State == BallState.Moving && ball.Object.LocalY <= 0;

    private void Fly(Ball ball)
    {
        var position = ball.Object.WorldPosition;
        var passingThrough = ball.collidingItems is [var item] ? item : null;
        ball.collidingItems.Clear();
        World.Physics.CircleCast(position, BALL_RADIUS, ball.Direction, BALL_SPEED, hits);
        ball.checkhit = hits.Count > 0 && MeetHits(ball, position, passingThrough);
        if (ball.checkhit)
            return;

        ball.Object.WorldPosition = position + ball.Direction * BALL_SPEED;
        ball.new_lastcollider.ClearColliderData();
    }

    /// <summary>Sets off the items on the way, up to the first thing that turns the ball; true when something did.</summary>
    private bool MeetHits(Ball ball, Vector2 position, Item? passingThrough)
    {
        CombineCast contacts = default;
        foreach (var hit in hits)
        {
            if (hit.Collider.Object.Tag == FieldTags.Brick)
                contacts.Gather(hit, hits.Count);
        }

        contacts.Combine(hits, ballSize.Windows);
        for (int i = 0; i < hits.Count; i++)
        {
            if (!IsIgnored(hits[i], ball, position))
                continue;
            contacts.Drop(hits[i]);
            hits.RemoveAt(i--);
        }

        foreach (var hit in hits)
        {
            var target = hit.Collider.Object;
            ball.collidingItems.Clear();
            switch (target.Tag)
            {
                case FieldTags.Brick:
                    BounceOffBrick(ball, hit, contacts);
                    return true;
                case FieldTags.Wall:
                    BounceOffWall(ball, hit, contacts);
                    return true;
                case FieldTags.Item when target.TryGet<Item>() is { } item:
                    ball.collidingItems.Add(item);
                    if (item != passingThrough && MeetItem(ball, item, hit))
                        return true;
                    break;
                default:
                    return false;
            }
        }

        return false;
    }

    /// <summary>What the ball has just bounced off, is leaving behind or only grazes is passed over.</summary>
    private bool IsIgnored(in CastHit hit, Ball ball, Vector2 position)
    {
        var target = hit.Collider.Object;
        bool passedOver = ball.new_lastcollider.Holds(Touched.Of(target.Tag == FieldTags.Wall ? target.Parent! : target))
            || Bounce.IsBehind(hit.Point, position, ball.Direction)
            || (target.Tag == FieldTags.Brick && hit.Distance == 0
                && Bounce.IsSideTouch(target.WorldPosition, position, ball.Direction));
        return passedOver && (target.Tag == FieldTags.Item || !WouldEnter(hit.Collider, position, ball.Direction));
    }

    /// <summary>Out of a tight corner a ball can head straight for what it remembers. Its centre must never get inside.</summary>
    private bool WouldEnter(Collider solid, Vector2 position, Vector2 direction)
    {
        World.Physics.CircleCast(position, BALL_RADIUS / 4, direction, BALL_SPEED, centerLineHits);
        foreach (var hit in centerLineHits)
        {
            if (hit.Collider == solid)
                return Vector2.Dot(hit.Normal, direction) < 0;
        }

        return false;
    }

    private void BounceOffBrick(Ball ball, in CastHit hit, in CombineCast contacts)
    {
        bool combined = contacts.use_combine_case;
        var normal = combined ? contacts.newhitnormal : hit.Normal;
        ball.Object.WorldPosition = Bounce.PushOut(combined ? contacts.First.info.Centroid : hit.Centroid, normal, BALL_RADIUS);
        if (IsLanding(ball))
            return;

        var direction = Bounce.OffBricks(ball.Direction, normal, contacts.Second.info.Normal, contacts.Junction);
        ball.Direction = Bounce.Normalized(Bounce.CheckEdgeControl(normal, direction, ball.Direction));
        Remember(ball, hit.Collider.Object, hit, contacts);
        CheckHit(ball, combined ? contacts.First.brick : hit.Collider.Object.TryGet<Brick>());
        if (combined)
            CheckHit(ball, contacts.Second.brick);
    }

    private void BounceOffWall(Ball ball, in CastHit hit, in CombineCast contacts)
    {
        var wall = hit.Collider.Object.Parent!;
        var normal = wall.Name switch
        {
            "Wall_Top" => -Vector2.UnitY,
            "Wall_Left" => Vector2.UnitX,
            "Wall_Right" => -Vector2.UnitX,
            _ => hit.Normal,
        };
        ball.Object.WorldPosition = Bounce.PushOut(hit.Centroid, normal, BALL_RADIUS);
        if (IsLanding(ball))
            return;

        BallHitEffect(wall.Name, ball.Object.LocalPosition);
        var direction = Vector2.Reflect(ball.Direction, normal);
        if (hit.Collider.Object.Name == FieldTags.WallCollider && ball.new_lastcollider.LastHitWall)
            direction = Bounce.CheckEdgeControl_wall(direction);
        ball.Direction = Bounce.Normalized(direction);
        Remember(ball, wall, hit, contacts);
    }

    /// <summary>When a step met several bricks it is they that are remembered, even after a bounce off a wall.</summary>
    private static void Remember(Ball ball, SceneObject struck, in CastHit hit, in CombineCast contacts)
    {
        if (contacts.Count < 2)
            ball.new_lastcollider.NewSetCollider(Touched.Of(struck), hit.Collider.Object.Name);
        else if (contacts.use_combine_case)
            ball.new_lastcollider.NewSetCollider(contacts.First.touched, contacts.Second.touched, contacts.Third.touched);
        else
            ball.new_lastcollider.NewSetCollider(contacts.First.touched, contacts.First.touched.Name);
    }

    private void CheckHit(Ball ball, Brick? brick)
    {
        OnBallTouchBrick();
        if (brick == null || !brick.Damage(ball.attackPoint, _percent: false, ball._myscale))
            return;

        // With nothing left to hit, the recall button asks to be pressed.
        if (brick.IsDead() && --screenblockcount == 0)
            ballresetBtn_scale.Enabled = true;
        PlayDamageEffect(brick);
    }

    private void AfterFlightStep(Ball ball)
    {
        bool landing = IsLanding(ball);
        if (ball.checknextball && ((ball.savedistance += BALL_SPEED) >= ballSize.FireSpacing || landing))
            (firestartball_1, ball.checknextball) = (true, false);

        if (ball.State == BallState.MovingStart)
        {
            if (ball.Object.LocalScale == Vector2.Zero)
            {
                ball.ChangeScale_Start();
                ChangeWaitingBall_Scale();
            }

            if (ball.Object.LocalY > 0)
                ball.State = BallState.Moving;
        }
        else if (landing)
        {
            ball.Object.WorldX = Math.Clamp(ball.Object.WorldX, -checkvalue_1f, checkvalue_1f);
            ball.Object.LocalY = 0;
            ball.State = BallState.Waiting;
            OnBallTouchGround(ball);
        }
    }
}
