namespace Velkarion;

/// <summary>A stage's stars and the width of their gauge, from the scores for the second and the third star.</summary>
public readonly record struct StarThresholds(int First, int Second)
{
    /// <summary>In units along the gauge's track: where the second star stands, and where the third and the track end.</summary>
    public const int SecondStarAt = 190, TrackLength = 290;

    /// <summary>A threshold has to be passed, not only reached.</summary>
    public int Stars(int score) => (score > 0 ? 1 : 0) + (score > First ? 1 : 0) + (score > Second ? 1 : 0);

    /// <summary>Grows with the score and reaches the end of the track exactly at the second threshold.</summary>
    public int Width(int score) =>
        score <= 0 ? 0
        : score <= First ? (int)((long)SecondStarAt * score / First)
        : score < Second ? SecondStarAt + (int)((long)(TrackLength - SecondStarAt) * (score - First) / (Second - First))
        : TrackLength;
}
