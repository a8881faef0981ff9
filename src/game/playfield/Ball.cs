namespace Velkarion;

public enum BallState
{
    /// <summary>In the pool.</summary>
    None,

    /// <summary>Launched, but not yet above the launch line.</summary>
    MovingStart,
    Moving,

    /// <summary>On its way home along the floor.</summary>
    Sliding,

    /// <summary>Still: landed, or a display ball.</summary>
    Waiting,

    /// <summary>Home, and about to return to the pool.</summary>
    WaitDelete,
}

public enum BallType
{
    None,
    Normal,
    Count,
}

/// <summary>A ball of a volley, or one of the launcher's display balls. <see cref="Game"/> moves it.</summary>
public sealed class Ball : Component
{
    public const int NORMAL_BALL_ATTACK_POINT = 1;

    /// <summary>The stacking order of a ball in flight; lower is nearer the eye.</summary>
    private const float FlyingZ = 100;

    /// <summary>The field items touched in the last step, which do not go off again while the ball passes through them.</summary>
    public readonly List<Item> collidingItems = new(1);

    /// <summary>What the last step hit.</summary>
    public ColliderMemory new_lastcollider;

    public bool checkhit;

    /// <summary>This is the newest ball of the volley, and the next waits until it has flown the spacing.</summary>
    public bool checknextball;

    /// <summary>World units that the newest ball has flown, counted in whole steps.</summary>
    public float savedistance;

    public float m_fAccel;
    public float WaitDeleteTime;
    public float m_nextmyZpos;

    /// <summary>Its group, 0 for every ball of a volley, and its running number there.</summary>
    public int group, group_num;

    private Sprite m_sprite = null!;
    private int PLUS_BALL_ATTACK_POINT;
    private Vector2 m_direction;

    public BallState State { get; set; }
    public BallType ballType { get; private set; }
    public float speed { get; private set; }
    public int createnum { get; private set; }
    public Vector2 targetPosition { get; private set; }

    /// <summary>The skin, 1 to 30.</summary>
    public int _myscale { get; private set; }

    /// <summary>The weight: how many balls of the count this one stands for, and the damage of its hits.</summary>
    public int attackPoint => NORMAL_BALL_ATTACK_POINT + PLUS_BALL_ATTACK_POINT;

    public bool IsFlying => State is BallState.MovingStart or BallState.Moving;

    /// <summary>Unit length. Setting it also turns the ball's up axis that way.</summary>
    public Vector2 Direction
    {
        get => m_direction;
        set
        {
            m_direction = value;
            Object.WorldRotation = Motion.AngleOf(value);
        }
    }

    /// <param name="_scale">The skin.</param>
    /// <param name="plus_attackpoint">The weight.</param>
    /// <param name="_isstartball">It stays unseen until its first step.</param>
    public void Initialize(BallType ballType, float speed, int _createnum, int _scale, int plus_attackpoint, bool _isstartball)
    {
        (this.ballType, this.speed, createnum) = (ballType, speed, _createnum);
        State = speed == 0 ? BallState.Waiting : BallState.MovingStart;
        PLUS_BALL_ATTACK_POINT = plus_attackpoint - NORMAL_BALL_ATTACK_POINT;
        ChangeScale(_scale);
        if (_isstartball)
            Hide();

        m_direction = Motion.Heading(Object.WorldRotation);
        collidingItems.Clear();
        (new_lastcollider, checkhit, checknextball, group, group_num) = (default, false, false, 0, 0);
        (m_fAccel, savedistance, WaitDeleteTime, m_nextmyZpos) = (0, 0, 0, FlyingZ);
        SetZ(FlyingZ);
    }

    /// <summary>Launches the ball as the newest of its volley.</summary>
    public void SetNewSpeed(float newspeed) => (speed, State, checknextball) = (newspeed, BallState.MovingStart, true);

    /// <summary>Sends the ball sliding to a world position.</summary>
    public void SetTargetPosition(Vector2 targetPosition) =>
        (this.targetPosition, State, m_fAccel) = (targetPosition, BallState.Sliding, 0);

    /// <summary>Shows the ball at the size of a skin.</summary>
    public void ChangeScale(int _scale)
    {
        _myscale = _scale;
        if (BallSkin.Find(_scale) is not { } skin)
            return;
        m_sprite.Size = new(skin.Size.SpriteSize);
        Object.LocalScale = Vector2.One;
    }

    /// <summary>Shows the ball with the sprite of its skin and weight.</summary>
    public void ChangeScale_Start()
    {
        Object.LocalScale = Vector2.One;
        ChangeSprite(BallSkin.Find(_myscale)?.SpriteName(attackPoint) ?? "ball_1");
    }

    /// <summary>For 1 to 20, scales the whole object by one of the five display scales.</summary>
    public void ChangeImg(int _type)
    {
        if (_type is >= 1 and <= 20)
            Object.LocalScale = new(BallSize.All[(_type - 1) % BallSize.All.Count].DisplayScale);
    }

    public string GetSpriteName() => m_sprite.SpriteName;

    public void ChangeSprite(string? _newname)
    {
        if (!string.IsNullOrEmpty(_newname))
            m_sprite.SpriteName = _newname;
    }

    public void Hide() => Object.LocalScale = Vector2.Zero;

    /// <summary>Stands the ball upright at a place in the stack on the launch point.</summary>
    public void Rest(float z)
    {
        Object.LocalRotation = 0;
        SetZ(z);
    }

    public void ChangeWaitDelete() => (State, WaitDeleteTime) = (BallState.WaitDelete, 0);

    public void Destroy() => ObjectPoolManager_Ball.Instance.ReleaseObject(Object);

    public void Destroy2()
    {
        State = BallState.None;
        Destroy();
    }

    protected override void OnCreate() => m_sprite = Object.Get<Sprite>();

    private void SetZ(float z) => m_sprite.Depth = FieldDepth.Balls + (int)Math.Clamp(FlyingZ + 1 - z, 0, 500);
}
