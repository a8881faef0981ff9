namespace Velkarion;

/// <summary>A stage's stars and the width of their gauge, from the scores for the second and the third star.</summary>
public readonly record struct StarThresholds(int First, int Second)
{
    /// <summary>A threshold has to be passed, not only reached.</summary>
    public int Stars(int score) => (score > 0 ? 1 : 0) + (score > First ? 1 : 0) + (score > Second ? 1 : 0);

    public int Width(int score) => Width(score, atFirst: 190, full: 290);

    /// <summary>The turn cancel draws the gauge on a slightly longer scale.</summary>
    public int WidthAfterCancel(int score) => Width(score, atFirst: 210, full: 330);

    private int Width(int score, float atFirst, int full) =>
        score <= 0 ? 0
        : score <= First ? (int)(atFirst / First * score)
        : score < Second ? (int)atFirst + (int)(120f / (Second - First) * (score - First))
        : full;
}
