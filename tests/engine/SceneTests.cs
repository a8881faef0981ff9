/*
 * Checks how the world runs objects through time: hooks, scene changes, failures, routines, modals
 * and clips. Each test builds a small tree on a Stage, moves it on with Step or Wait and then
 * looks at the outcome. Witness components write "name.hook" into the shared list, so its order is
 * the order of the calls. xUnit makes a new instance per test case, so the list starts empty.
 */
namespace Velkarion.Tests;

public sealed class SceneTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void HooksComeInTheirOrderAndOnlyToLiveComponents()
    {
        using var stage = new Stage();
        var parent = stage.Show(new("a") { new Witness(calls), new SceneObject("b") { new Witness(calls) }.Hidden() });
        stage.Step();
        parent.Find("b").SetActive(true);
        stage.Step();
        parent.Destroy();
        stage.Step(2);

        // Creation reaches b although it is hidden, and before its parent; enable and start wait
        // until it is active. Both starts come ahead of the frames of their step. Destroy is
        // deferred: a and b run one more frame, then are torn down, and the second step adds no
        // frame.
        Assert.Equal(
            "b.create a.create a.enable a.start a.frame b.enable b.start a.frame b.frame a.frame b.frame " +
            "a.destroy b.destroy b.disable a.disable",
            string.Join(' ', calls));
    }

    [Fact]
    public void LongLivedObjectsSurviveASceneChangeAndRunAfterTheScene()
    {
        var catalog = new Catalog();
        catalog.AddScene("Next", () => new("scene") { new Witness(calls) });
        using var stage = new Stage(catalog: catalog);
        var keeper = stage.Show(new("keeper"));
        keeper.KeepAcrossScenes();
        keeper.Add(new Witness(calls));

        var load = stage.World.LoadSceneInBackground("Next");
        stage.Step(3);
        // The load finishes but the old scene stays until activation is allowed.
        Assert.True(load.IsDone && !stage.Root.IsDestroyed);

        load.AllowActivation = true;
        stage.Step(2);
        Assert.True(stage.Root.IsDestroyed);
        // The keeper is older than the new scene, yet its frame comes after it.
        Assert.Equal(["scene.frame", "keeper.frame"], calls[^2..]);
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheFrameGoesOnUnlessTheRunFailsFast()
    {
        using (var stage = new Stage(failFast: false))
        {
            stage.Show(
                new("bad") { new Witness(calls, () => throw new InvalidOperationException("broken")), new Witness(calls) });
            stage.Step();
            // Witness notes the frame before it throws, so 2 means that the failing component and
            // the one after it both ran.
            Assert.Equal(2, calls.Count(call => call == "bad.frame"));
            Assert.Contains("broken", Assert.Single(stage.Log.Problems));
        }

        using var strict = new Stage();
        strict.Show(new("bad") { new Witness(calls, () => throw new InvalidOperationException()) });
        Assert.Throws<InvalidOperationException>(() => strict.Step());
    }

    /// <summary>
    /// A step lasts 1/60 second, so one second takes 60 frames, or 40 at scale 1.5. At scale 0 only
    /// the real-time wait can end. Checking one frame early and then on the frame itself shows that
    /// the outer routine ends together with the inner one.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 60)]
    [InlineData(1.5f, false, 40)]
    [InlineData(0f, true, 60)]
    public void ARoutineWaitsInScaledOrRealTimeAndItsWaiterGoesOnInTheSameFrame(float scale, bool real, int frames)
    {
        using var stage = new Stage();
        var owner = stage.Root.Add(new Witness([]));
        stage.World.Time.Scale = scale;

        var task = owner.StartRoutine(Outer());
        // StartRoutine runs up to the first yield before it returns, so no step is needed here.
        Assert.Equal(["begun"], calls);
        stage.Step(frames - 1);
        Assert.True(task.IsRunning);
        stage.Step();
        Assert.False(task.IsRunning);

        Routine Outer()
        {
            calls.Add("begun");
            yield return Wait.For(owner.StartRoutine(Inner()), inRealTime: real);
        }

        Routine Inner()
        {
            yield return real ? Wait.RealSeconds(1) : Wait.Seconds(1);
        }
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void AWaitForARoutineThatEndedGoesOnWhilePausedOnlyInRealTime(bool real, int stretchesWhilePaused)
    {
        using var stage = new Stage();
        var owner = stage.Root.Add(new Witness([]));
        int stretches = 0;
        owner.StartRoutine(Outer());
        stage.World.Time.Scale = 0;
        stage.Step(22);
        Assert.Equal(stretchesWhilePaused, stretches);

        stage.World.Time.Scale = 1;
        stage.Step(3);
        Assert.Equal(3, stretches);

        Routine Outer()
        {
            for (int i = 0; i < 3; i++)
            {
                // Instant is over as soon as it starts, so only the waiting itself can hold up the
                // loop.
                yield return Wait.For(owner.StartRoutine(Instant()), real);
                stretches++;
            }
        }

        static Routine Instant()
        {
            yield break;
        }
    }

    [Fact]
    public void RoutinesAndCallsEndWithTheirObjectsActivity()
    {
        using var stage = new Stage();
        var owner = stage.Show(new("owner")).Add(new Witness([]));
        int ticks = 0;
        Action tick = () => ticks++;
        owner.CallRepeating(tick, 0.5f, 1);
        var task = owner.StartRoutine(Enumerable.Repeat(Wait.Frame, 1000).GetEnumerator());
        // Calls fall at 0.5 and 1.5 seconds, which makes two.
        stage.Wait(2);
        Assert.Equal((2, true), (ticks, owner.IsCallPending(tick)));

        owner.Object.SetActive(false);
        // Switching back on within the same frame must not revive anything. Otherwise calls at 2.5
        // and 3.5 seconds would bring ticks to 4, and the 1000-frame routine would still be
        // running after about 240.
        owner.Object.SetActive(true);
        stage.Wait(2);
        Assert.Equal((2, false, false), (ticks, owner.IsCallPending(tick), task.IsRunning));
    }

    [Fact]
    public void AModalHoldsEverythingElseStill()
    {
        using var stage = new Stage();
        var held = stage.Show(new("held") { new Witness(calls), new WidgetPanel(99), new HitArea(100, 100) });
        stage.Step();
        var task = held.Get<Witness>().StartRoutine(Enumerable.Repeat(Wait.RealSeconds(0.5f), 1).GetEnumerator());
        var card = stage.Show(new("card") { new Modal(), new Witness(calls) });
        // Drops the frames that held ran before the modal came up.
        calls.Clear();

        stage.Wait(1);
        Assert.DoesNotContain("held.frame", calls);
        // The routine waits only half a real second, so after a whole one it still runs only
        // because the modal holds it.
        Assert.True(calls.Contains("card.frame") && task.IsRunning && !stage.CanTap("held"));

        card.SetActive(false);
        stage.Wait(0.5f);
        Assert.True(!task.IsRunning && stage.CanTap("held"));
    }

    [Fact]
    public void AClipThatIsCutShortJumpsToItsEndAndCanRunBackwards()
    {
        using var stage = new Stage();
        var player = new ClipPlayer(new Clip("slide", Track.X("", (0, 0), (1, 60, Ease.Linear))),
            new Clip("rise", Track.Y("", (0, 0), (1, 60, Ease.Linear))));
        var moved = stage.Show(new("moved") { player });
        player.Play("slide");
        stage.Step(15);
        Assert.Equal(15, moved.LocalX, 0.01);

        // Starting another clip cuts the slide off at 15 and puts x at its end, 60. At speed -2
        // the rise starts from 60 and loses 2 a frame: 30 after 15 frames, 0 after 30. The last
        // step allows for rounding.
        player.Play("rise", speed: -2);
        stage.Step(15);
        Assert.Equal(60, moved.LocalX);
        Assert.Equal(30, moved.LocalY, 0.01);
        stage.Step(16);
        Assert.False(player.IsPlaying());
    }
}
