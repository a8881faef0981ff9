/*
 * Checks taps, scrolling and drawing through a Stage, the way a player would meet them. Each
 * button made by Button adds its name to the shared clicks list, so the list shows which taps
 * landed and in what order. xUnit gives every test a new instance and disposes it afterwards.
 */
namespace Velkarion.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly List<string> clicks = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ATapLandsOnWhatIsOnTopAndAPressThatSlipsOffIsNoClick()
    {
        var front = stage.Show(new("front") { new WidgetPanel(1), Button("upper") });
        stage.Show(Button("lower"));

        Assert.Throws<StuckException>(() => stage.Tap("lower", patience: 0));
        stage.Tap("upper");
        // The press begins on "upper", 100 wide, and ends 200 away, so it must add no click.
        stage.Drag(Stage.At(0, 0), Stage.At(200, 0));
        front.Find<HitArea>("upper").Enabled = false;
        stage.Tap("lower");

        Assert.Equal(["upper", "lower"], clicks);
    }

    [Fact]
    public void AListScrollsOnAfterAFlickKeepsRowsInViewAndDoesNotClick()
    {
        var view = new ScrollView(0, 100_000);
        var rows = new SceneObject("rows") { new RecyclingList(100), Enumerable.Range(0, 8).Select(i => Button($"row{i}")) };
        stage.Show(new("view") { WidgetPanel.Clipping(0, 0, 300, 400), view, rows });

        stage.Drag(Stage.At(0, -150), Stage.At(0, 150), frames: 5);
        stage.Wait(3);
        // The drag covers 300 units; the rest must come from the flick.
        Assert.InRange(view.Object.LocalY, 600, 3000);
        Assert.Empty(clicks);

        view.SpringTo(54_300, 1000);
        stage.Step();
        stage.TapAt(Stage.At(0, 0));
        stage.TapAt(Stage.At(0, 300));
        // At 100 units a row, 54300 centres row 543, shown by the eighth object since 543 = 67 * 8
        // + 7. The tap at 300 lies beyond the 400-high view, which ends at 200.
        Assert.Equal([$"row{543 % 8}"], clicks);

        stage.World.Input.Scroll(stage.World.ScreenSize / 2, notches: 1000);
        stage.Wait(2);
        Assert.Equal(0, view.Object.LocalY);
    }

    [Fact]
    public void APictureIsOrderedByDepthFadedByParentsAndClipped()
    {
        stage.Show(new("top") { new WidgetPanel(1) { Alpha = 0.5f },
            new SceneObject("a") { new Sprite("a", 10, 10) { Alpha = 0.5f, Depth = -5 } } });
        stage.Show(new("b") { new Sprite("b", 10, 10) { Depth = 1 } });
        stage.Show(new("clip")
        {
            WidgetPanel.Clipping(0, 100, 200, 50),
            new SceneObject("c", 10, 100) { new Sprite("c", 40, 20) },
            new SceneObject("outside") { new Sprite("outside", 40, 20) },
        });

        var items = stage.World.Draw().ToArray();

        // Panel depth outranks sprite depth, so "a" comes last despite its -5; "outside" is
        // clipped away entirely.
        Assert.Equal(["c", "b", "a"], items.Select(item => item.Sprite));
        Assert.Equal(0.25f, items[2].Color.A);
        // The screen's centre is (360, 640) with y running down. The top left corner of "c" is
        // (-10, 110), giving (350, 530).
        Assert.True(Vector2.Distance(new(350, 530), items[0].Transform.Translation) < 0.01f);
        Assert.True(Vector2.Distance(new(260, 515), items[0].Clip.Min) < 0.01f);
    }

    private SceneObject Button(string name) => new(name) { new HitArea(100, 100), new Button(() => clicks.Add(name)) };
}
