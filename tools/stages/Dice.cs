namespace Velkarion.Tools;

/// <summary>
/// Random numbers (SplitMix64) that are the same on every machine and runtime, which the generated files depend on.
/// </summary>
internal sealed class Dice(int seed)
{
    private ulong state = (ulong)seed * 0xD1342543DE82EF95;

    /// <summary>Both ends included.</summary>
    public int Roll(int least, int most) => least + (int)(Next() % (ulong)(most - least + 1));

    public bool Chance(int percent) => Roll(0, 99) < percent;

    public float Between(float least, float most) => least + (most - least) * Roll(0, 9999) / 9999;

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[Roll(0, choices.Count - 1)];

    private ulong Next()
    {
        ulong bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}

/// <summary>Deals at random from the cards that have waited longest, so that none comes again soon.</summary>
internal sealed class Deck<T>(IEnumerable<T> cards)
{
    private readonly List<T> waiting = [.. cards];

    public T Deal(Dice dice)
    {
        int place = dice.Roll(0, waiting.Count / 3);
        var card = waiting[place];
        waiting.RemoveAt(place);
        waiting.Add(card);
        return card;
    }
}
