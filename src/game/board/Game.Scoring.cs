using static Velkarion.VisualEffect_Effect_Item;

namespace Velkarion;

// Points: within a turn each broken brick is worth ten more than the last.
public sealed partial class Game
{
    private const int PointsStep = 10;

    /// <summary>A brick worth more than this raises a combo text: the fourth of a turn, and all after it.</summary>
    private const int ComboPoints = 30;

    /// <summary>What the next broken brick gives.</summary>
    private int addscore = PointsStep;

    /// <summary>The points that a turn cancel would take back.</summary>
    private int currentturn_addscore;

    private SceneObject? _comboText;

    public int currentscore { get; private set; }
    public int starcount { get; private set; }

    /// <summary>The scores that the second and the third star have to pass.</summary>
    public int first_star { get; private set; } = 4000;

    /// <inheritdoc cref="first_star"/>
    public int second_star { get; private set; } = 20000;

    /// <summary>The bricks left on the stage, built or not.</summary>
    public int blockcount { get; private set; }

    private StarThresholds Gauge => new(first_star, second_star);

    private void OnBrickScore(Brick brick)
    {
        currentscore += addscore;
        currentturn_addscore += addscore;
        ShowBurst(brick);
        if (addscore > ComboPoints)
            ShowCombo(addscore / PointsStep);
        addscore += PointsStep;

        if (!IsClassicMode)
            UpdateScore(currentscore);
        if (IsStageMode)
            ShowStars();
        ShowBlockCount(blockcount - 1);
    }

    private void ResetTurnScore() => (addscore, currentturn_addscore) = (PointsStep, 0);

    private void ShowBlockCount(int count) => m_remainblock.Text = Numerals.Of(blockcount = count);

    private void ShowStars()
    {
        starcount = Gauge.Stars(currentscore);
        star_GageInner.Width = Gauge.Width(currentscore);
        star_GageInner.Object.SetActive(starcount > 0);
        for (int i = 0; i < stars.Length; i++)
            stars[i].SetActive(i < starcount);
    }

    private void ShowBurst(Brick brick)
    {
        var burst = Borrow(m_thisturn_useeffect5,
            Factory.CreatePooledObject_Effect_Item<VisualEffect_Effect_Item>(
                "bricks_hit_02", brick.Object.WorldPosition, pos_local: false, Object));
        if (burst == null)
            return;

        var shape = brick.m_bricktype_byname == BrickShape.Square ? Burst.Square : Burst.Triangle;
        burst.Set_bricks_hit_02_OnOff(Burst.Neither);
        burst.Set_bricks_hit_02_OnOff(shape);
        burst.Set_bricks_hit_02_Scale(shape, fY);
        burst.Set_bricks_hit_02(shape, brick.bricksprite_num);
        burst.Set_bricks_hit_02_Set2(shape, brick.m_bricktype_byname);
        if (brick.brickType.IsBomb())
            burst.Set_bricks_hit_02_1(shape);
        burst.ChangeScoreImage(addscore);
    }

    /// <summary>The texts all stand in one place, so a new one takes over from the last.</summary>
    private void ShowCombo(int bricks)
    {
        _comboText?.SetActive(false);
        _comboText = Instantiate("combo", Object);
        _comboText?.Find<Label>("text").Text = Captioned(World.Localization.Get("combo"), bricks);
        _comboText?.Destroy(1);
    }
}
