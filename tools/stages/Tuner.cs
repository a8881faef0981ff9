namespace Velkarion.Tools;

/// <summary>Finds a layout's hit points and stars by playing it on the model.</summary>
internal sealed class Tuner
{
    private const int MostStrength = StageRules.MostHitPoints / ColorLevels.Count;

    /// <summary>The shots that each kind of player weighs up in a turn.</summary>
    private const int Careless = 1, Casual = 4, Careful = 16;

    /// <summary>The balls of a volley that is played, and of one that is only imagined.</summary>
    private const int PlayedBalls = 24, ImaginedBalls = 12;

    private readonly Sketch sketch;
    private readonly int stage, balls;
    private readonly Dice dice;

    private Tuner(Sketch sketch, int stage) =>
        (this.sketch, this.stage, balls, dice) = (sketch, stage, VolleyRules.GetStageStartBall(stage), new(stage));

    /// <summary>The hit points of a brick of tone 1, and the stage's row of the score table.</summary>
    public static (int Strength, MapXML_Score_Schema Stars) Tune(Sketch sketch, int stage)
    {
        var tuner = new Tuner(sketch, stage);
        int strength = tuner.Strength();
        return (strength, StageFile.ScoreRow(stage, sketch, tuner.ThirdStar(strength)));
    }

    /// <summary>The most hit points at which one shot in five earns a star with room to spare.</summary>
    public static int HundredBallStrength(Sketch sketch)
    {
        const int Balls = 100, Shots = 100, GoodScore = 5000;
        var dice = new Dice(0);
        var volley = new VolleyModel(Balls, dice);
        var aimer = new Aimer(Careless, Balls, dice);
        bool IsGoodShot(int strength)
        {
            var position = new StageModel(sketch, strength, Balls).Position;
            volley.Fire(position with { LaunchX = position.LaunchX + dice.Between(-200, 200) }, aimer.Choose(position));
            return volley.Points > GoodScore;
        }

        bool IsTooHard(int strength) => Enumerable.Range(0, Shots).Count(_ => IsGoodShot(strength)) < Shots / 5;
        return Enumerable.Range(1, MostStrength).First(strength => IsTooHard(strength + 1));
    }

    private int Strength()
    {
        // Bounded, so that the numbers on a very heavy or very fragile layout do not look out of place among its neighbours'.
        float even = Math.Clamp(EvenStrength(), balls / 8f, balls / 2f);
        int strength = Math.Clamp((int)(even * Pacing.Pressure(stage) / 100 + 0.5f), 1, MostStrength);

        // The first stages forgive nearly anything, and even the last give way to a player who looks before shooting.
        var (glances, games, wins) = stage <= Pacing.GentleStages ? (Careless, 600, 546) : (Casual, 6, 3);
        while (strength > 1 && Wins(glances, strength, games).Count < wins)
            strength = strength * 9 / 10;
        return strength;
    }

    /// <summary>
    /// Where casual play wins every other game: up after each win and down after each loss, in ever smaller steps.
    /// </summary>
    private float EvenStrength()
    {
        float strength = balls / 5f;
        for (int game = 0; game < 40; game++)
        {
            float step = 1 + 1.5f / (game + 4);
            strength = Wins(Casual, Math.Max(1, (int)(strength + 0.5f)), games: 1).Count > 0 ? strength * step : strength / step;
        }

        return strength;
    }

    /// <summary>A score that careful play passes more often than not.</summary>
    private int ThirdStar(int strength)
    {
        List<int> scores = [];
        while (scores.Count < 9)
            scores.AddRange(Wins(Careful, strength, games: 1));
        return scores.Order().ElementAt(3) - 1;
    }

    /// <summary>The scores of the games that were won.</summary>
    private List<int> Wins(int glances, int strength, int games)
    {
        var (aimer, volley) = (new Aimer(glances, ImaginedBalls, dice), new VolleyModel(PlayedBalls, dice));
        var results = Enumerable.Range(0, games).Select(_ => new StageModel(sketch, strength, balls).Play(aimer, volley));
        return [.. results.OfType<int>()];
    }
}
