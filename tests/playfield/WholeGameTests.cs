/*
 * Lets a seeded bot play long stretches on random stages and checks what must hold throughout,
 * rather than the outcome of a chosen shot. RandomPicture draws the stage from its own seed, apart
 * from the seed that drives the player and the bot, so that either can be varied alone. A failing
 * case can be played again exactly, which the test on equal traces secures.
 */
namespace Velkarion.Tests;

public sealed class WholeGameTests
{
    [Theory]
    [InlineData(Account.StageMode, 1, 9)]
    [InlineData(Account.StageMode, 2, 1)]
    [InlineData(Account.StageMode, 3, 20)]
    [InlineData(Account.StageMode, 4, 14)]
    [InlineData(Account.HundredBallMode, 5, 27)]
    [InlineData(Account.ClassicMode, 6, 9)]
    public void ABotPlaysToTheEndAndTheRulesHoldInEveryFrame(int mode, int seed, int skin)
    {
        using var play = new Play(RandomPicture(seed, mode == Account.StageMode ? 16 : 6), stage: 30, mode, account =>
        {
            account.m_use_millile = skin;
            account.m_state_brickpass_possible = seed % 2 == 0;
        }, new() { Seed = seed });
        int bricksAtStart = play.Game.blockcount;
        // Runs after each frame from the first turn on, so a stray ball fails the test in the
        // frame where it strays.
        play.Player.AfterFrame = () => Assert.Null(FieldWatch.StrayBall(play.Game));

        var outcome = play.Bot.PlayToEnd();

        Assert.True(play.Bot.IsOver);
        // In other words, each logged problem has to mention Prefab/Effect; others fail the test.
        Assert.DoesNotContain(play.Player.Log.Problems, problem => !problem.Contains("Prefab/Effect"));
        // After a loss blockcount may exceed the bricks on the field, but at least one brick must
        // have gone since the start. Otherwise the two counts must agree exactly.
        if (mode != Account.ClassicMode)
            Assert.InRange(play.Game.blockcount, play.Game.Bricks.Count(),
                outcome == Game.State.GameOver ? bricksAtStart - 1 : play.Game.Bricks.Count());
    }

    [Fact]
    public void TheSameSeedAndInputGiveTheSameGame()
    {
        Assert.Equal(Trace(seed: 7), Trace(seed: 7));
        // Guards the check above, which a trace that ignores the seed would also pass. The picture
        // is the same for both.
        Assert.NotEqual(Trace(seed: 7), Trace(seed: 8));

        static string Trace(int seed)
        {
            using var play = new Play(RandomPicture(1, 12), stage: 3, options: new() { Seed = seed });
            play.Bot.PlayToEnd(mostTurns: 4);
            return string.Join(';', [play.Player.World.Time.Frame, play.Game.currentscore, play.Game.before_firepos, .. play.Board]);
        }
    }

    [Fact]
    public void TheGhostBallMarksTheFirstBallsFirstBounce()
    {
        // Items are left out so that the first ball meets only bricks and walls. The carats are
        // plentiful because BallReturn is tapped at each of some 40 angles.
        using var play = new Play(RandomPicture(11, 6, items: false), arrange: account => account.m_myjewel = 100_000);
        for (float angle = -82; angle <= 82; angle += 4.1f)
        {
            play.Bot.Aim(angle);
            var ghost = play.Game.GhostPosition;
            play.Bot.Release();
            var first = play.Game.FiredBalls[0];
            play.Player.WaitUntil(() => first.checkhit);
            Assert.True(Vector2.Distance(ghost, first.Object.WorldPosition) < 1e-3f, $"At {angle} degrees.");

            play.Player.Tap("BallReturn");
            play.Player.Wait(0.1f);
            play.Bot.AwaitTurn();
        }
    }

    private static string RandomPicture(int seed, int rows, bool items = true)
    {
        // Of 20 equally likely draws, 0 to 7 leave the cell empty. An 8 gives an item, or a brick
        // when items are off, and a 9 gives an L only in the last six rows and a brick above them.
        // An added or reordered draw changes the pictures of all seeds.
        var random = new Random(seed);
        string[] bricks = ["", "", "", "", "", "a", "b", "c", "d", "a", "b", "c", "d", "H", "V", "S", "X"];
        return string.Join('\n',
            Enumerable.Range(0, rows).Select(row => string.Join(' ', Enumerable.Range(0, 9).Select(_ => random.Next(20) switch
        {
            < 8 => ".",
            8 when items => "+-|#*"[random.Next(5)].ToString(),
            9 when row >= rows - 6 => $"L{random.Next(20, 90)}",
            _ => $"{bricks[random.Next(bricks.Length)]}{random.Next(5, 70)}",
        }))));
    }
}
