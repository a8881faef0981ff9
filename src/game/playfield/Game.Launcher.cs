namespace Velkarion;

// The launch point: its figure, its three display balls and its glow.
public sealed partial class Game
{
    /// <summary>The base of the launch line's local y.</summary>
    private const float m_container_y = -539;

    /// <summary>How far from the middle the launch point may lie, in reference units.</summary>
    private const float movemax_1 = 328;

    private Character character = null!;
    private SceneObject ballContainer = null!, airplaneObj = null!;

    /// <summary>
    /// The ball on the launch point between volleys, the aim line's ghost, and the next ball of a running volley.
    /// </summary>
    private Ball dummyBall = null!, refelctBall = null!, waitingBall = null!;

    /// <summary>Two glows take turns: one stays on the launch point while the other marks where the first ball lands.</summary>
    private ClipPlayer[] m_fx_wall_hit = [];

    /// <summary>Which of the two, 1 or 2, is on the launch point.</summary>
    private int m_fx_wall_hit_closedummy = 1;

    /// <summary>The skin in use.</summary>
    private int m_defaultballsize = 1;

    private BallSize ballSize = BallSize.All[0];

    /// <summary><see cref="movemax_1"/> in world units.</summary>
    private float checkvalue_1f;

    /// <summary>Where this turn's volley leaves from, in the world.</summary>
    public Vector2 before_firepos { get; private set; }

    public float BALL_RADIUS => ballSize.Radius;

    private int OtherGlow => 3 - m_fx_wall_hit_closedummy;

    private void FindLauncher()
    {
        ballContainer = board.Find("BallContainer");
        character = board.Find("Character").Add(new Character());
        airplaneObj = board.Find("airplane");
        ballCountObj = airplaneObj.Find("airplaneobj/BallCount");
        changeairplane_tweenalpha = ballCountObj.Get<AlphaTween>();
        ballCountText_L = ballCountObj.Find<Label>("Text_BallCount_L");
        ballCountText_R = ballCountObj.Find<Label>("Text_BallCount_R");
        m_objbottom_panel = _anchor_center.Find("Background/BackgroundAni/BackgroundPanel");
        m_fx_wall_hit =
            [m_objbottom_panel.Find<ClipPlayer>("fx_wall_hit_1"), m_objbottom_panel.Find<ClipPlayer>("fx_wall_hit_2")];
    }

    private void SetUpLauncher()
    {
        character.Object.LocalScale = ballContainer.LocalScale = airplaneObj.LocalScale = new(1, fY_Reverse);
        character.ChangeState(Character.State.Idle);
        MeasureAimAreas();
        checkvalue_1f = boardRightTop.X * movemax_1 / 350;

        var position = character.Object.WorldPosition;
        var ballContainer_mgr = character.Object.Find("BallContainer_mgr");
        dummyBall = Factory.CreateBall_Dummy(position, ballContainer_mgr) ?? throw NoDisplayBall();
        refelctBall = Factory.CreateBall_Refelct(position, muzzle.Find("refelct")) ?? throw NoDisplayBall();
        waitingBall = Factory.CreateBall_Waiting(position, ballContainer_mgr) ?? throw NoDisplayBall();
        UpdateUI();
        CalCulateFireBallCount();
        ChangeBallSize();
        ShowBallCount(basicBallCount);
        PlaceBallCount(ballContainer.LocalX);
        ShowBottomEffect(m_fx_wall_hit_closedummy, ballContainer.LocalX);

        static Exception NoDisplayBall() => new InvalidOperationException("The ball pools have not been filled.");
    }

    /// <summary>Puts the three display balls back to how they start.</summary>
    private void UpdateUI()
    {
        foreach (var ball in (ReadOnlySpan<Ball>)[dummyBall, refelctBall, waitingBall])
            ball.Initialize(BallType.Normal, speed: 0, _createnum: -1, m_defaultballsize, plus_attackpoint: 0,
                _isstartball: ball == waitingBall);
    }

    /// <summary>
    /// Applies the skin in use: its flight constants, the height of the launch line, and the display balls' looks.
    /// </summary>
    private void ChangeBallSize()
    {
        m_defaultballsize = Account.m_use_millile;
        if (BallSkin.Find(m_defaultballsize) is not { } skin)
            return;

        ballSize = skin.Size;
        ballContainer.LocalY = airplaneObj.LocalY = m_container_y + fY_Reverse * ballSize.LaunchOffset;
        // The count stands on the ball's top, above the floor along which the balls roll home.
        ballCountObj.LocalY = ballSize.SpriteSize / 2f;
        character.Object.LocalPosition = ballContainer.LocalPosition;
        ShowDummyBall();
        before_firepos = dummyBall.Object.WorldPosition;
        ChangeDummyImg(m_defaultballsize, m_fireball_typeDic.GetNextFireBallType2());
        ChangeRefelctImg(m_defaultballsize, m_fireball_typeDic.GetNextFireBallType2());
    }

    /// <summary>Shows the dummy ball upright on the figure, and gives it and the ghost the size of the skin.</summary>
    private void ShowDummyBall()
    {
        dummyBall.Object.LocalPosition = Vector2.Zero;
        dummyBall.ChangeScale(m_defaultballsize);
        refelctBall.ChangeScale(m_defaultballsize);
    }

    /// <summary>This and the next two give a display ball the sprite of a skin and weight.</summary>
    private void ChangeDummyImg(int skin, int weight) => dummyBall.ChangeSprite(BallSkin.Find(skin)?.SpriteName(weight));

    private void ChangeRefelctImg(int skin, int weight) => refelctBall.ChangeSprite(BallSkin.Find(skin)?.SpriteName(weight));

    private void ChangeWaitingImg(int skin, int weight) => waitingBall.ChangeSprite(BallSkin.Find(skin)?.SpriteName(weight));

    private void ChangeWaitingBall_All()
    {
        waitingBall.ChangeScale(m_defaultballsize);
        ChangeWaitingBall();
    }

    private void ChangeWaitingBall() => ChangeWaitingImg(m_defaultballsize, m_fireball_typeDic.GetNextFireBallType2());

    /// <summary>Clears the launch point once the last ball of the volley has left it.</summary>
    private void ChangeWaitingBall_Scale()
    {
        if (m_fireball_typeDic.BallsLeft > 0)
            return;
        waitingBall.Hide();
        HideBottomEffect(m_fx_wall_hit_closedummy);
    }

    /// <summary>Takes the launcher back to where this turn began.</summary>
    private void RestoreLauncher()
    {
        character.Object.WorldPosition = ballContainer.WorldPosition = before_firepos;
        ShowDummyBall();
        PlaceBallCount(character.Object.LocalX);
    }

    private void HideLauncher()
    {
        dummyBall.Hide();
        waitingBall.Hide();
        ballCountObj.LocalScale = Vector2.Zero;
    }

    /// <summary>Switches a glow on, at a new local x if one is given. It is cut short near the side walls.</summary>
    private void ShowBottomEffect(int _value, float? newX = null)
    {
        const int length = NonVisualEffect_Effect.GlowLength;
        var glow = m_fx_wall_hit[_value - 1].Object;
        float x = glow.LocalX = newX ?? glow.LocalX;
        glow.Find<Sprite>("img_top").Height = Math.Min(length, length + (int)((x + 260) * 2));
        glow.Find<Sprite>("img_bottom").Height = Math.Min(length, length - (int)((x - 260) * 2));
        glow.SetActive(true);
        m_fx_wall_hit[_value - 1].Play("fx_wall_hit_2");
    }

    private void HideBottomEffect(int _value) => m_fx_wall_hit[_value - 1].Object.SetActive(false);

    private void ChangeBottomEffect() => m_fx_wall_hit_closedummy = OtherGlow;
}
