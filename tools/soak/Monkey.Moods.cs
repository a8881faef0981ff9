/*
 * Drives the monkey's endless life as nested iterators: Live draws a mood, Repeat carries out that
 * mood's deed until its time is up, and the deeds yield frame counts that pass up unchanged to
 * Step. Nothing runs until Step asks for the next count, so each deed sees the game as it is in
 * that frame. The choices are drawn from the run's one seeded generator, so an added or reordered
 * draw changes everything a seed does afterwards.
 */
namespace Velkarion.Tools;

// What the player feels like doing next.
internal sealed partial class Monkey
{
    /// <summary>
    /// Pounce compares two of these to see whether the game has moved on. The last three are null
    /// whenever OpenField is, so a panel opening or closing over the field shows in them too.
    /// </summary>
    private (int Scene, Panel? Top, bool Held, Game.State? State, bool? Aims, bool? Flies) Situation => (
        World.SceneCount, PanelManager.Instance.Peek(), World.IsHeld,
        OpenField?.state, OpenField?.AwaitsAim, OpenField?.IsVolleyInPlay);

    private IEnumerable<int> Live()
    {
        while (true)
        {
            // Six and seven both fall to Play, which therefore gets a quarter of the draws and
            // each other mood an eighth.
            var mood = random.Next(8) switch
            {
                0 => PlayOneTurnCarefully(),
                1 => Repeat(Meddle, seconds: 15, longestPause: 3),
                2 => Repeat(Meddle, seconds: 40, longestPause: 40),
                3 => Repeat(Browse, seconds: 90, longestPause: 30),
                4 => Repeat(Pounce, seconds: 180, longestPause: 0),
                5 => Repeat(WalkOut, seconds: 90, longestPause: 10),
                _ => Repeat(Play, seconds: 180, longestPause: 30),
            };
            foreach (int frames in mood)
                yield return frames;
        }
    }

    private IEnumerable<int> Repeat(Func<IEnumerable<int>> deed, int seconds, int longestPause)
    {
        // The length is drawn from 0 up to just under the limit, so a mood may end before its
        // first deed. The clock is read only between deeds: one that has begun is finished, even
        // past the end.
        for (double end = World.Time.RealNow + random.Next(seconds); World.Time.RealNow < end;)
        {
            foreach (int frames in deed())
                yield return frames;
            // A pause of 0, the only one Pounce gets, lets the next deed begin within the same
            // Step.
            yield return random.Next(longestPause + 1);
        }
    }

    /// <summary>Anything, anywhere.</summary>
    private IEnumerable<int> Meddle() => random.Next(20) switch
    {
        < 11 => TapAnyButton(),
        < 13 => Touch("drag", Anywhere(), Anywhere(), random.Next(20)),
        < 15 when OpenField is { } game => Fire(game),
        < 16 => Tap("tap", Anywhere()),
        < 17 => Once("wheel", () => World.Input.Scroll(World.WorldToScreen(Anywhere()), random.Next(-30, 31))),
        _ => Interrupt(),
    };

    /// <summary>Stays in the lobby's menus, which meddling leaves too soon.</summary>
    private IEnumerable<int> Browse() => World.SceneName == SceneNames.Title && !random.OneIn(10)
        ? TapAnyButton(static button =>
            button.TryGet<StageCell>() == null && button.Name is not ("Button_Classic" or "Button_100ball"))
        : Meddle();

    /// <summary>Sees games through to their end, with a booster or a recall now and then.</summary>
    private IEnumerable<int> Play() => OpenField switch
    {
        null when !World.IsHeld && !random.OneIn(4) => PanelManager.Instance.Peek() switch
        {
            GamePausePanel => Back(),
            GameResultPanel => TapAnyButton(static button => button.Name != "Button_Close"),
            TitlePanel => TapAnyButton(static button => button.TryGet<StageCell>() != null),
            _ => TapAnyButton(),
        },
        null => TapAnyButton(),
        _ when random.OneIn(25) => TapAnyButton(static button => button.Parent!.Name is "Btn1" or "Btn2"),
        { AwaitsAim: true } when random.OneIn(3) => [Inspector.SettleFrames],
        { AwaitsAim: true } game => Fire(game),
        _ => [1],
    };

    /// <summary>Plays on, and strikes just after the game has moved from one state to the next, where the races are.</summary>
    private IEnumerable<int> Pounce()
    {
        // Taken before the deed, so a change that the deed itself brings about counts and the wait
        // below ends at once.
        var before = Situation;
        foreach (int frames in Play())
            yield return frames;
        for (int frames = 0; frames < 30 && Situation == before; frames++)
            yield return 1;
        if (Situation == before || random.OneIn(3))
            yield break;

        // The inner draw picks a bound, the outer a delay below it: 1 gives 0 frames, 4 gives 0 to
        // 3, and 40 gives 0 to 39. Short delays are thus favoured, and 0 strikes in the very frame
        // that showed the change.
        yield return random.Next(random.OneOf(1, 4, 40));
        for (int deeds = random.Next(1, 4); deeds > 0; deeds--)
        {
            foreach (int frames in random.OneIn(3) ? Interrupt() : Meddle())
                yield return frames;
        }
    }

    /// <summary>Leaves games in the middle of a volley, when the most is out of the pools.</summary>
    private IEnumerable<int> WalkOut() => OpenField switch
    {
        { IsVolleyInPlay: true } when random.OneIn(20) => Back(),
        null when PanelManager.Instance.Peek() is GamePausePanel =>
            TapAnyButton(static button => button.Name is "Button_Restart" or "Button_Home" or "Button_Yes"),
        _ => Play(),
    };
}
