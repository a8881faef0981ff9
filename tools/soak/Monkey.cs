namespace Velkarion.Tools;

/// <summary>
/// A player of changing moods, who touches the screen as a person could. Each deed is an iterator that yields how many frames
/// to let pass, so the program can be restarted in the middle of any of them.
/// </summary>
internal sealed partial class Monkey
{
    private readonly Player player;
    private readonly Random random;
    private readonly Diary diary;
    private readonly IEnumerator<int> life;
    private readonly Dictionary<string, int> timesTapped = [];
    private int framesToWait;

    public Monkey(Player player, Random random, Diary diary)
    {
        (this.player, this.random, this.diary) = (player, random, diary);
        life = Live().GetEnumerator();
    }

    private World World => player.World;

    /// <summary>The play field, when no panel or overlay lies over it.</summary>
    private Game? OpenField =>
        World.SceneName == SceneNames.Game && PanelManager.Instance.Peek() == null && !World.IsHeld ? Game.instance : null;

    /// <summary>Reports this frame's input, if there is any.</summary>
    public void Step()
    {
        while (framesToWait == 0 && life.MoveNext())
            framesToWait = life.Current;
        framesToWait--;
    }

    private IEnumerable<int> Interrupt() => random.OneIn(3) ? LoseFocus() : Back();

    private IEnumerable<int> Back() => Once("back", World.Input.Back);

    private IEnumerable<int> LoseFocus()
    {
        diary.Note("lose the focus");
        World.NotifyPaused(true);
        yield return random.Next(30);
        World.NotifyPaused(false);
    }

    private IEnumerable<int> Once(string deed, Action report)
    {
        diary.Note(deed);
        report();
        yield return 1;
    }

    private IEnumerable<int> Fire(Game game) =>
        Touch("fire", Vector2.Zero, game.before_firepos + Motion.Heading(random.Between(-88, 88)) * 0.5f, random.Next(1, 6));

    /// <summary>Of two buttons within reach, the one that has been tapped less: that finds the way into every corner.</summary>
    private IEnumerable<int> TapAnyButton(Func<SceneObject, bool>? wanted = null)
    {
        SceneObject[] buttons =
            [.. player.Shown<IClickHandler>().Select(handler => ((Component)handler).Object).Where(wanted ?? (static _ => true))];
        random.Shuffle(buttons);
        var chosen = buttons.Where(player.CanTap).DistinctBy(Family).Take(2)
            .MinBy(button => timesTapped.GetValueOrDefault(Family(button)));
        if (chosen == null)
            return [1];

        timesTapped[Family(chosen)] = timesTapped.GetValueOrDefault(Family(chosen)) + 1;
        return Tap($"tap {chosen.Path}", Driver.CenterOf(chosen));
    }

    /// <summary>Numbered buttons count as one.</summary>
    private static string Family(SceneObject button) => button.Name.TrimEnd("0123456789".ToCharArray());

    private IEnumerable<int> Tap(string deed, Vector2 position) =>
        Touch(deed, position, position, random.OneIn(10) ? random.Next(40) : 0);

    /// <summary>Takes world positions. Now and then something comes between the press and the release.</summary>
    private IEnumerable<int> Touch(string deed, Vector2 from, Vector2 to, int frames)
    {
        diary.Note(deed);
        World.Input.Press(World.WorldToScreen(from));
        yield return 1;
        for (int frame = 1; frame <= frames; frame++)
        {
            World.Input.Move(World.WorldToScreen(Vector2.Lerp(from, to, (float)frame / frames)));
            yield return 1;
        }

        foreach (int wait in !IsCareful && random.OneIn(60) ? Interrupt() : [])
            yield return wait;
        World.Input.Release(World.WorldToScreen(to));
        yield return 1;
    }

    /// <summary>On the screen or just outside it, where a mouse can be too.</summary>
    private Vector2 Anywhere() => new(random.Between(-0.6f, 0.6f), random.Between(-1.05f, 1.05f));
}
