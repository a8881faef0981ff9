namespace Velkarion;

/// <summary>A ball count split into at most 100 balls of weight k or k + 1, handed out heaviest first.</summary>
public struct VolleySplit
{
    public const int m_ballmaxcount1 = 100;
    public const int m_fireball_type_Max = 50;

    private readonly int lightWeight;
    private int heavyLeft;

    /// <summary>A count above 5000 is split as 5000.</summary>
    public VolleySplit(int count)
    {
        TotalWeight = Math.Clamp(count, 0, m_ballmaxcount1 * m_fireball_type_Max);
        BallsLeft = Math.Min(TotalWeight, m_ballmaxcount1);
        (lightWeight, heavyLeft) = Math.DivRem(TotalWeight, m_ballmaxcount1);
    }

    public int TotalWeight { get; }
    public int BallsLeft { get; private set; }

    /// <summary>The weight of the next ball; 1 when none is left.</summary>
    public readonly int GetNextFireBallType2() => BallsLeft == 0 ? 1 : lightWeight + (heavyLeft > 0 ? 1 : 0);

    /// <summary>Takes the next ball and gives its weight.</summary>
    public int GetNextFireBallType()
    {
        int weight = GetNextFireBallType2();
        (BallsLeft, heavyLeft) = (Math.Max(0, BallsLeft - 1), heavyLeft - 1);
        return weight;
    }
}

public static class VolleyRules
{
    public static int GetStageStartBall(int change_stagenum) => change_stagenum switch
    {
        1 or 2 => 10,
        <= 20 => 60,
        <= 90 => 57,
        <= 200 => 69,
        <= 300 => 80,
        <= 440 => 92,
        <= 530 => 103,
        <= 620 => 115,
        <= 710 => 120,
        _ => 132,
    };

    /// <summary>
    /// What a brick pass of 2 to 5 rows multiplies the next volley by, in tenths: 2.8 to 4.9. No pass leaves it alone.
    /// </summary>
    public static int PassTenths(int rows) => rows == 0 ? 10 : 14 + 7 * rows;
}
