namespace Velkarion.Tests;

public sealed class LauncherLayoutTests
{
    /// <summary>Capitals and figures stand about this share of the font size tall.</summary>
    private const float CapHeight = 0.72f;

    /// <summary>
    /// With the smallest and the largest ball the launch point is put at the far left, where the first stage offers the doubled
    /// plus-ball: the launcher stands clear of the button's badge even at the top of its pulse, and the count beside it stands
    /// above the floor that the balls roll home along.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(17)]
    public void AtTheFarLeftTheLauncherClearsTheBadgeAndTheCountClearsTheBallsComingHome(int skin)
    {
        using var play = new Play(". . . . . . . . 5\n. . . . . . . . .", ads: true, arrange: account => account.m_use_millile = skin);
        play.Turn(11.5f);
        play.Player.Wait(1);
        Assert.InRange(play.Game.before_firepos.X / UiRoot.UnitScale, -328, -320);
        Assert.True(play.Player.Sees("btn_item_get"));

        var badge = play.Player.Find("btn_item_get/img_x2");
        float pulse = badge.Get<ScaleTween>().To.Y;
        var badgeSize = badge.Get<Sprite>().Size * pulse;
        var badgeBounds = Bounds.Between(badge.Parent!.LocalToWorld(badge.LocalPosition - badgeSize / 2),
            badge.Parent.LocalToWorld(badge.LocalPosition + badgeSize / 2));
        var launcher = play.Player.Find("Character").GetAll<Sprite>(includeInactive: false)
            .Where(sprite => sprite.Size.X > 0).Select(WorldBounds).ToList();
        Assert.True(launcher.Count >= 2, "the pedestal and the ball on it");
        Assert.DoesNotContain(launcher, part => part.Overlaps(badgeBounds));

        var count = play.Player.Shown<Label>().Single(label => label.Object.Name.StartsWith("Text_BallCount", StringComparison.Ordinal));
        float ballTop = launcher.Max(part => part.Max.Y);
        Assert.InRange(count.Object.WorldY - CapHeight / 2 * count.FontSize * UiRoot.UnitScale, ballTop, ballTop + 0.05f);
    }

    private static Bounds WorldBounds(Widget widget) =>
        Bounds.Between(widget.Object.LocalToWorld(widget.LocalBounds.Min), widget.Object.LocalToWorld(widget.LocalBounds.Max));
}
