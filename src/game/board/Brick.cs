using static Velkarion.BrickType;

namespace Velkarion;

/// <summary>How a brick is to be prepared, besides its kind and hit points.</summary>
/// <param name="_width">With <paramref name="_height"/>, the size of a block wall.</param>
/// <param name="reverse_onoff">A turn-change brick starts in its other state.</param>
/// <param name="startani_onoff">A turn-change brick plays the clip of its state.</param>
/// <param name="changep_scale">The width of the hit particles, which undoes a tall screen's stretch.</param>
/// <param name="_active">False for a row that is still above the start line.</param>
public readonly record struct BrickSetUp(
    Action<Brick>? onBrickScore, Action<Brick>? onBrickDestroyRange, int _width, int _height, short _currentline,
    bool reverse_onoff, bool startani_onoff, float changep_scale, bool _active);

/// <summary>A cell of the board that balls bounce off and, as a rule, break.</summary>
public sealed partial class Brick : Component
{
    /// <summary>How bricks and items of the rows above the start line are faded.</summary>
    public const float HiddenAlpha = 3 / 255f;

    public static readonly Color BombColor = Color.Bytes(255, 175, 28);

    private const string DamageClip = "BrickDamage_2";
    private const int NoteCount = 8;

    private static readonly Color[] HitColors =
    [
        Color.Bytes(176, 174, 0), Color.Bytes(203, 255, 23), Color.Bytes(89, 255, 40), Color.Bytes(40, 255, 169),
        Color.Bytes(23, 202, 255), Color.Bytes(175, 93, 255), Color.Bytes(242, 93, 255), Color.Bytes(255, 64, 92),
    ];

    private Sprite brickSprite = null!;
    private Label? hpText;
    private ProgressBar? hpProgress;
    private PolygonCollider _collider = null!;
    private ClipPlayer _appearani = null!;
    private ParticleEmitter m_brick_hit = null!;
    private Action<Brick>? onScore, onDestroyRange;
    private bool isDestroying;

    /// <summary>The note last played, 1 to 8. It carries over from one use of the object to the next.</summary>
    private int soundcheck;

    public int maxHP { get; private set; }
    public int remainHP { get; private set; }
    public BrickType brickType { get; private set; }
    public BrickShape m_bricktype_byname { get; private set; }

    /// <summary>The stage row it was built from, counted from 1.</summary>
    public short currentline { get; private set; }

    /// <summary>Prepares a copy that has just been taken from its pool and placed.</summary>
    public void Initialize(int defaultHP, BrickType brickType, in BrickSetUp setUp)
    {
        if (brickType.HasHitPoints())
            maxHP = defaultHP;
        (this.brickType, remainHP, currentline, isDestroying) = (brickType, maxHP, setUp._currentline, false);
        (onScore, onDestroyRange) = (setUp.onBrickScore, setUp.onBrickDestroyRange);
        m_bricktype_byname = BrickKinds.ShapeByName(Object.Name) ?? m_bricktype_byname;
        SetUpKind(setUp._width, setUp._height);
        SetUpTurnChange(setUp.reverse_onoff, setUp.startani_onoff);

        _appearani.Stop();
        brickSprite.Object.LocalPosition = Vector2.Zero;
        brickSprite.Object.LocalScale = Vector2.One;
        brickSprite.Color = Color.White;
        hpText?.Object.LocalScale = Vector2.One;
        bricksprite_num = 0;
        UpdateUI(_isinit: true);
        SetAlpha(setUp._active ? 1 : HiddenAlpha);

        m_brick_hit.Object.LocalScale = new(setUp.changep_scale, 1);
        m_brick_hit.Emitting = false;
        Object.SetActive(setUp._active);
    }

    public bool IsDead() => remainHP <= 0 || isDestroying;

    public int GetHP() => remainHP;

    /// <summary>One hit. False when the brick is dead and takes none.</summary>
    /// <param name="_percent">Takes 40 percent of what is left, rounded up, in place of the attack.</param>
    /// <param name="balltype">The skin whose instrument sounds.</param>
    public bool Damage(int attackPoint, bool _percent, int balltype)
    {
        if (IsDead())
            return false;

        soundcheck = soundcheck % NoteCount + 1;
        if (BallSkin.Find(balltype) is { } skin)
            SoundManager.Instance.PlayEffect_ver4(skin.FirstNote + soundcheck - 1, 0);

        remainHP -= Math.Min(_percent ? (int)((remainHP * 2L + 4) / 5) : attackPoint, remainHP);
        UpdateUI(_isinit: false);
        if (remainHP <= 0)
        {
            Destroy();
            onScore?.Invoke(this);
        }

        return true;
    }

    /// <summary>Breaks the brick; a bomb blasts before it leaves the board.</summary>
    public void Destroy() => Remove(blast: brickType.IsBomb());

    /// <summary>Removes the brick with no blast and no score.</summary>
    public void Destroy2() => Remove(blast: false);

    public void UpdateUI(bool _isinit)
    {
        if (hpText == null)
            return;

        hpText.Text = remainHP == 0 ? "" : Numerals.Of(remainHP);
        if (remainHP == 0)
            return;

        hpProgress?.Value = remainHP / 100f;
        if (!_isinit)
            BlockHitColorChange();
    }

    public void StartAppearAni() => _appearani.Play(brickType.IsTurnChange() ? "blockappear2" : "blockappear");

    public void StartTurnani() =>
        _appearani.Play(
            m_bricktype_byname is BrickShape.NoTopRight or BrickShape.NoBottomLeft ? "appear_block_1_3" : "appear_block_0_2_4");

    public void DisAppear() => SetAlpha(HiddenAlpha);

    /// <summary>Starts the shake of a hit; false while the last one is still running.</summary>
    public bool PlayDamageEffect_Ison()
    {
        if (_appearani.IsPlaying(DamageClip))
            return false;
        _appearani.Play(DamageClip);
        return true;
    }

    public void Set_brick_hit()
    {
        if (brickType.IsBomb())
            m_brick_hit.Color = BombColor;
        else if (bricksprite_num > 0)
            m_brick_hit.Color = HitColors[bricksprite_num - 1];
    }

    public void Play_brick_hit()
    {
        m_brick_hit.Emitting = true;
        m_brick_hit.Play();
    }

    protected override void OnCreate()
    {
        brickSprite = Object.Find<Sprite>("Sprite_Body");
        hpText = Object.TryFind("Sprite_Body/TextMesh")?.Get<Label>();
        hpProgress = Object.TryFind("Sprite_Body/Control - Simple Progress Bar")?.Get<ProgressBar>();
        brickSprite_option = Object.TryFind("Sprite_Body_D");
        m_brick_hit = Object.Find<ParticleEmitter>("brick_hit");
        _collider = Object.Get<PolygonCollider>();
        _appearani = Object.Get<ClipPlayer>();
    }

    private void SetUpKind(int width, int height)
    {
        if (brickType is MoveHorizontal or MoveVertical)
        {
            var swing = brickType == MoveHorizontal ? new Vector2(50, 0) : new Vector2(0, 100);
            var tween = Object.Get<PositionTween>();
            (tween.From, tween.To) = (Object.LocalPosition - swing, Object.LocalPosition + swing);
        }
        else if (brickType == BlockWall)
        {
            brickSprite.Size = new(width, height);
            int top = height / 62 * 46 - 21;
            if (width == 62 && height > 62)
                _collider.Path = [new(-25, top), new(-25, -25), new(25, -25), new(25, top)];
        }
    }

    private void SetAlpha(float alpha)
    {
        brickSprite.Alpha = alpha;
        hpText?.Alpha = alpha;
    }

    private void Remove(bool blast)
    {
        if (isDestroying)
            return;

        isDestroying = true;
        if (blast)
            onDestroyRange?.Invoke(this);
        ObjectPoolManager.Instance.ReleaseObject(Object);
    }
}
