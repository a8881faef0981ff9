namespace Velkarion.Tools;

// The proof that play can go on: from wherever the other moods have left the game, to the end of one more volley.
internal sealed partial class Monkey
{
    private const int CarefulSeconds = 120, RecallAfterSeconds = 20;

    /// <summary>The services are to work meanwhile.</summary>
    public bool IsCareful { get; private set; }

    /// <summary>Never opens the pause menu, so a game that only a retry would free counts as stuck.</summary>
    private IEnumerable<int> PlayOneTurnCarefully()
    {
        IsCareful = true;
        double start = World.Time.RealNow;
        for (bool fired = false; !(fired && OpenField is not { IsVolleyInPlay: true });)
        {
            double spent = World.Time.RealNow - start;
            if (spent > CarefulSeconds)
                throw new FaultException($"Play cannot go on: no turn in {CarefulSeconds} s. {Inspector.Describe(World)}");

            bool aims = OpenField is { AwaitsAim: true };
            var deed = aims ? Touch("fire carefully", Vector2.Zero, new(random.Between(-0.5f, 0.5f), 0), 3) : MakeWay(spent);
            foreach (int frames in deed)
                yield return frames;
            yield return 2;
            fired |= aims && OpenField is { IsVolleyInPlay: true };
        }

        IsCareful = false;
    }

    private IEnumerable<int> MakeWay(double secondsSpent)
    {
        if (OpenField != null)
            return secondsSpent > RecallAfterSeconds ? TapAnyButton(static button => button.Name == "BallReset") : [1];

        var deed = (World.IsHeld, PanelManager.Instance.Peek()) switch
        {
            (false, TitlePanel) => TapAnyButton(static button => button.Name == "Button_Classic"),
            (false, null or GameClearPanel or GameResultPanel) => TapAnyButton(),
            _ => Back(),
        };
        return deed.Append(20);
    }
}
