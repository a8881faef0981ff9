/*
 * Shows a broken brick's burst from one of two emitters and its points on up to three digit
 * sprites. Callers choose the emitter with a Burst value, then switch it on, colour it, scale it
 * and place it by the brick's shape. These settings stay on the object when it goes back to its
 * pool, so a reused effect keeps whatever is not set again.
 */
namespace Velkarion;

/// <summary>The burst of a broken brick, with the points it gave.</summary>
public sealed class VisualEffect_Effect_Item : VisualEffect
{
    /// <summary>
    /// Indexed by bricksprite_num less one, so it needs an entry for each level up to
    /// ColorLevels.Count.
    /// </summary>
    private static readonly Color[] LevelColors =
    [
        Color.Bytes(176, 174, 0), Color.Bytes(100, 207, 0), Color.Bytes(0, 176, 4), Color.Bytes(0, 176, 83),
        Color.Bytes(0, 176, 156), Color.Bytes(73, 37, 255), Color.Bytes(129, 31, 243), Color.Bytes(190, 44, 24),
    ];

    /// <summary>By triangle shape, from 1.</summary>
    private static readonly (Vector2 Offset, float StartRotation, float ShapeRotation)[] Directions =
        [(new(-5, -5), 0, -90), (new(-10, 10), 90, 180), (new(10, 10), 180, 90), (new(5, -5), -90, 0)];

    /// <summary>The square's burst and the triangle's.</summary>
    private ParticleEmitter[] m_bricks_hit_02 = [];

    /// <summary>
    /// From left to right; the third is hidden for two-digit scores.
    /// </summary>
    private Sprite[] m_bricks_hit_02_score = [];

    /// <summary>
    /// Square and Triangle are one above their emitter's index.
    /// </summary>
    public enum Burst
    {
        Square = 1,
        Triangle = 2,
        /// <summary>
        /// Only for Set_bricks_hit_02_OnOff, where it switches both emitters off; it has no emitter
        /// of its own.
        /// </summary>
        Neither = 3,
    }

    /// <summary>
    /// Switching one emitter on leaves the other as it was.
    /// </summary>
    public void Set_bricks_hit_02_OnOff(Burst changevalue)
    {
        if (changevalue != Burst.Neither)
        {
            Emitter(changevalue).Object.SetActive(true);
            return;
        }

        foreach (var emitter in m_bricks_hit_02)
            emitter.Object.SetActive(false);
    }

    public void Set_bricks_hit_02_Scale(Burst changevalue, float fY) => Emitter(changevalue).Object.LocalScale = new(1, fY);

    public void Set_bricks_hit_02(Burst changevalue, int bricksprite_num)
    {
        // A number outside the levels leaves the emitter's present colour.
        if (bricksprite_num is >= 1 and <= ColorLevels.Count)
            Emitter(changevalue).Color = LevelColors[bricksprite_num - 1];
    }

    public void Set_bricks_hit_02_1(Burst changevalue) => Emitter(changevalue).Color = Brick.BombColor;

    public void Set_bricks_hit_02_Set2(Burst changevalue, BrickShape shape)
    {
        var emitter = Emitter(changevalue);
        if (shape == BrickShape.Square)
            emitter.Object.LocalPosition = Vector2.Zero;
        else
            (emitter.Object.LocalPosition, emitter.StartRotation, emitter.Direction) = Directions[(int)shape - 1];
    }

    /// <summary>Two or three digits; the hundredth break of a turn and later ones show as 999.</summary>
    public void ChangeScoreImage(int addscore)
    {
        // 90 takes two digits and 100 takes three.
        int points = Math.Min(addscore, 999), digits = points > 90 ? 3 : 2;
        m_bricks_hit_02_score[2].Object.SetActive(digits == 3);
        // Fills from the right, as the remainder gives the last digit first. For 120 the sprites
        // get 0, 2, 1 at x = 24, 0, -24; two digits stand at 12 and -12, so the number stays
        // centred.
        for (int place = digits - 1; place >= 0; place--, points /= 10)
        {
            m_bricks_hit_02_score[place].SpriteName = DigitSprites[points % 10];
            m_bricks_hit_02_score[place].Object.LocalX = 24 * place - 12 * (digits - 1);
        }
    }

    /// <summary>
    /// The timer set in PooledEffect ends up here too, as its delegate calls the override.
    /// </summary>
    public override void Destroy() => ObjectPoolManager_Effect_Item.Instance.ReleaseObject(Object);

    protected override void OnCreate()
    {
        // The order must match Burst: square first, then triangle.
        m_bricks_hit_02 = [Object.Find<ParticleEmitter>("bricks_clear_0"), Object.Find<ParticleEmitter>("bricks_clear_1")];
        m_bricks_hit_02_score = [.. Object.Find("Label_score").Children.Select(digit => digit.Get<Sprite>())];
        base.OnCreate();
    }

    private static string[] DigitSprites { get; } = [.. "0123456789".Select(digit => "nomber_" + digit)];

    private ParticleEmitter Emitter(Burst burst) => m_bricks_hit_02[(int)burst - 1];
}
