namespace Velkarion.Tools;

/// <summary>A player who weighs up some shots in the model and takes the best. With one glance, it aims at random.</summary>
/// <param name="mostBalls">See <see cref="VolleyModel"/>.</param>
internal sealed class Aimer(int glances, int mostBalls, Dice dice)
{
    /// <summary>How much a brick matters, by its row above the deadline.</summary>
    private static readonly int[] Urgency = [400, 24, 10, 6, 4, 3, 2, 2, 2];

    private readonly VolleyModel trial = new(mostBalls, dice);

    /// <summary>Degrees anticlockwise from straight up.</summary>
    public float Choose(Position position)
    {
        const float Limit = Game.WEAPON_MUZZLE_ANGLE_LIMIT;
        var angles = Enumerable.Range(0, glances).Select(glance => 2 * Limit * (glance + dice.Between(0, 1)) / glances - Limit);
        return glances == 1 ? angles.First() : angles.MaxBy(angle => Merit(position, angle));
    }

    /// <summary>The points won, less the work left; a brick counts for some hits even when nearly broken.</summary>
    private float Merit(Position position, float angle)
    {
        trial.Fire(position, angle);
        float work = 0;
        for (int place = 0; place < trial.Pieces.Length; place++)
        {
            if (trial.Pieces[place].HitPoints is > 0 and var left)
                work += Urgency[place / VolleyModel.Columns] * (left + 20);
        }

        return trial.Points + 20 * trial.BallsWon - 30 * work / position.Balls;
    }
}
