/*
 * Builds four looping scenes that demonstrate aiming, hitting, the deadline and the star gauge,
 * with no game logic behind them. Each public method passes tracks and actors to Scene, and a
 * track finds its actor by name or path, so a renamed actor needs its track renamed too.
 * Collisions are not computed: ball positions, brick sizes and key times are matched by hand and
 * must be changed together. Tracks return to their starting look by the end of the loop, as in
 * Deadline, where the rows fade out at 3.8, jump back up unseen and fade in again by 4.
 */
namespace Velkarion;

/// <summary>
/// The help's moving pictures: small boards of 520 × 460, made of the play field's own sprites, that loop in real time.
/// </summary>
public static class HelpScenes
{
    private const float Cell = 68, BallSize = 38;

    /// <summary>A finger swings the aim line and lets go, and a volley follows it.</summary>
    public static SceneObject Aiming()
    {
        // These three place the end of the flight at the target brick. A reach of 246 turned by 24
        // degrees ends about 100 to the right and 225 up, at y = 95. The target is centred on x =
        // 102 with its lower edge at 116, and the ball's top is then near 114.
        const float launchY = -130, angle = -24, reach = 246;
        // The balls are children of the aim, so they inherit its rotation and a plain Y track
        // sends them along the slanted line. The rotation therefore has to hold its angle from 1.8
        // to 3.5, while the flights last from 2.1 to about 3.15.
        var aim = new SceneObject("aim", 0, launchY)
        {
            Kit.Group("dots",
            [
                .. Enumerable.Range(2, 8).Select(i => Kit.Icon("dot", "kit_disc", 9).At(0, i * 23)),
                Kit.Icon("ghost", "aim_ghost", BallSize).At(0, reach),
            ]),
            Enumerable.Range(0, 4).Select(i => Ball($"ball{i}")),
        };
        // A flight takes 0.5 seconds, so the knocks on the target begin at 2.6, exactly that long
        // after the first start at 2.1. The volley spacing of 0.15 leaves room for a knock of
        // 0.14, which keeps the joined keys in time order.
        return Scene(
            [
                Track.Rotation("aim", (0.5f, 0), (1.1f, 22), (1.8f, angle), (3.5f, angle), (4, 0)),
                Track.X("knob", (0.5f, 0), (1.1f, -90), (1.8f, 100), (3.5f, 100), (4, 0)),
                Track.Alpha("knob/finger", (2, 1), (2.2f, 0), (3.7f, 0), (4, 1)),
                Track.Alpha("aim/dots", (2, 1), (2.1f, 0), (3.7f, 0), (4, 1)),
                .. Enumerable.Range(0, 4).SelectMany(i => Flight($"aim/ball{i}", 2.1f + i * 0.15f)),
                Track.Scale("target", [.. Enumerable.Range(0, 4).SelectMany(i => Knock(2.6f + i * 0.15f))]),
            ],
            Brick("a", 5, 12).At(-2.5f * Cell, 150), Brick("b", 3, 8).At(-1.5f * Cell, 150),
            Brick("c", 7, 20).At(-0.5f * Cell, 150), Brick("d", 7, 20).At(0.5f * Cell, 150),
            Brick("target", 3, 8).At(1.5f * Cell, 150), Brick("e", 5, 12).At(2.5f * Cell, 150),
            aim,
            Ball("ball").At(0, launchY),
            Kit.Sliced("bar", "bar_track", 320, 16).At(0, -186),
            Kit.Icon("knob", "bar_knob", 52).At(0, -186).With(Kit.Picture("finger", "finger", 77, 91).At(32, -22).Turned(25)));

        // The alpha key 0.01 before the start makes the ball appear at once instead of fading in
        // slowly. It vanishes within 0.1 seconds after it has reached the brick.
        static Track[] Flight(string ball, float start) =>
        [
            Track.Y(ball, (start, 0), (start + 0.5f, reach, Ease.Linear)),
            Track.Alpha(ball, (start - 0.01f, 0), (start, 1), (start + 0.5f, 1), (start + 0.6f, 0)),
        ];
    }

    /// <summary>A ball counts a brick down from 3 to nothing, a note for each hit.</summary>
    public static SceneObject Hits()
    {
        // The brick is 112 high, so its lower edge is at 54. The ball, 38 scaled by 1.3, has its
        // top near 61 when its centre is at contactY, a slight overlap that reads as a touch.
        const float brickY = 110, contactY = 36, floorY = -180;
        // The hits must stay one second apart: a bounce falls for 0.5 seconds and rises for 0.5,
        // and brick i is shown from one second before its hit. Brick 1, for instance, is visible
        // from 0.5 to 1.5, just when brick 0 has gone.
        float[] hits = [0.5f, 1.5f, 2.5f];
        return Scene(
            [
                Track.Y("ball", [(0, floorY), .. hits.SelectMany(Bounce), (4, floorY)]),
                .. hits.SelectMany((time, i) => new[]
                {
                    Track.Alpha($"bricks/{i}",
                        i == 0 ? [(time, 1), (time + 0.01f, 0), (3.7f, 0), (4, 1)] : Shown(time - 1, time)),
                    Track.Y($"note{i}", (time, brickY - 10), (time + 1.2f, brickY + 70, Ease.Out)),
                    Track.Alpha($"note{i}", (time, 0), (time + 0.05f, 1), (time + 0.9f, 1), (time + 1.2f, 0)),
                }),
                Track.Scale("bricks", [.. hits.SelectMany(Knock)]),
                Track.Scale("burst", (2.5f, 0.3f), (3, 1.3f, Ease.Out)),
                Track.Alpha("burst", (2.5f, 0), (2.52f, 1), (3.1f, 0)),
            ],
            Kit.Picture("staff", "kit_staff", 500, 116, Palette.Frame.Faded(0.3f)).At(0, -70),
            Kit.Group("bricks", Brick("0", 5, 3, 112), Brick("1", 3, 2, 112), Brick("2", 1, 1, 112)).At(0, brickY),
            Kit.Icon("burst", "fx_rays", 220, Palette.Gold).At(0, brickY),
            Kit.Icon("note0", "fx_note_1", 56, Palette.Carat).At(-110, 0),
            Kit.Icon("note1", "fx_note_2", 56, Palette.Good).At(110, 0),
            Kit.Icon("note2", "fx_note_1", 56, Palette.Gold).At(-160, 0),
            Ball("ball").Scaled(1.3f));

        // Gives the contact and the return to the floor. The rise comes from the key before it, so
        // hits at 0.5 and 1.5 join into floor at 1, contact at 1.5, floor at 2.
        static Key[] Bounce(float time) => [(time, contactY, Ease.Linear), (time + 0.5f, floorY, Ease.Linear)];
    }

    /// <summary>The bricks step down until the lowest is at the line.</summary>
    public static SceneObject Deadline() => Scene(
        [
            Track.Y("rows",
                (0.7f, 110), (1, 110 - Cell), (1.7f, 110 - Cell), (2, 110 - 2 * Cell), (3.8f, 110 - 2 * Cell), (3.81f, 110)),
            Track.Alpha("rows", (3.6f, 1), (3.8f, 0), (4, 1)),
            Track.Alpha("band", (1.8f, 0.35f), (2.1f, 1), (2.5f, 0.5f), (2.9f, 1), (3.3f, 0.5f), (3.6f, 1), (4, 0.35f)),
            Track.Alpha("warning", (2, 0), (2.2f, 1), (3.6f, 1), (3.8f, 0)),
        ],
        Kit.Picture("band", "warning_band", 500, 130).At(0, -75),
        Kit.Picture("line", "", 500, 4, Palette.Danger).At(0, -140),
        Kit.Icon("down", "fx_chevrons", 56, Palette.Frame).At(-214, 60),
        Kit.Icon("down", "fx_chevrons", 56, Palette.Frame).At(214, 60),
        Kit.Group("rows",
        [
            .. Enumerable.Range(-2, 5).Select(column => Brick("top", 7, 24).At(column * Cell, Cell)),
            .. Enumerable.Range(-1, 3).Select(column => Brick("middle", 5, 16).At(column * Cell, 0)),
            Brick("lowest", 3, 8).At(0, -Cell),
        ]),
        Kit.Icon("warning", "icon_warning", 56, Palette.Danger).At(76, -98),
        Ball("ball").At(-90, -190));

    /// <summary>Four bricks break for rising points, which fill the star gauge.</summary>
    public static SceneObject Combo()
    {
        // Both arrays feed the tracks and the actors, which keeps the numbered names on the two
        // sides in step.
        int[] bricks = [0, 1, 2, 3], stars = [0, 1, 2];
        return Scene(
            [
                Track.X("ball", (0, -230), (0.1f, -230), (2.3f, 230, Ease.Linear)),
                Track.Alpha("ball", (0, 0), (0.1f, 1), (2.1f, 1), (2.3f, 0)),
                .. bricks.SelectMany(i => new[]
                {
                    Track.Scale($"brick{i}", (BreakTime(i), 1), (BreakTime(i) + 0.12f, 0), (4.2f, 0), (4.5f, 1, Ease.OutBack)),
                    Track.Scale($"points{i}", Popping(BreakTime(i))),
                }),
                Track.ScaleX("gauge/fill", (0.2f, 0), (2, 1), (4, 1), (4.2f, 0)),
                .. stars.Select(i => Track.Scale($"star{i}/on", Popping(0.4f + i * 0.8f))),
            ],
            [
                Kit.Gauge("gauge", 420).At(0, 56),
                .. stars.Select(i => Kit.Icon($"star{i}", "kit_star_off", 112).At((i - 1) * 140, 140)
                    .With(Kit.Icon("on", "kit_star_on", 112))),
                .. bricks.Select(i => Kit.Sliced("gap", "kit_outline", 68, 68, Palette.Surface).At((i - 1.5f) * 104, -140)),
                .. bricks.Select(i => Brick($"brick{i}", 1 + 2 * i, 1, 78).At((i - 1.5f) * 104, -140)),
                .. bricks.Select(i => Kit.Value($"points{i}", $"+{10 * (i + 1)}", 28 + 6 * i, 110, Palette.Gold)
                    .At((i - 1.5f) * 104, -56)),
                Ball("ball").At(0, -140),
            ]);

        // Tied to the ball, which covers 460 units in 2.2 seconds, about 209 a second. Bricks 104
        // apart are thus reached 0.5 seconds apart: 0.2, 0.7, 1.2 and 1.7, each as the ball's edge
        // meets the brick.
        static float BreakTime(int brick) => 0.2f + brick * 0.5f;

        // Grows with an overshoot, holds until 4 and is gone at 4.2. The time has to be below 3.7
        // to keep the keys in order; the latest in use is 2, for the third star, as the gauge
        // fills up.
        static Key[] Popping(float time) => [(time, 0), (time + 0.3f, 1, Ease.OutBack), (4, 1), (4.2f, 0)];
    }

    /// <summary>
    /// The clip sits on the group that holds the actors, so track paths start below "scene", as in
    /// "aim/dots".
    /// </summary>
    private static SceneObject Scene(Track[] tracks, params SceneObject[] actors) =>
        Kit.Group("scene", actors).With(Kit.Playing(new Clip("scene", tracks) { Loops = true }));

    private static SceneObject Ball(string name) => Kit.Icon(name, "ball_1", BallSize);

    /// <summary>
    /// The number is plain text sized to the brick, 27.2 for a Cell of 68. Nothing counts it down,
    /// which is why Hits swaps three bricks to show 3, 2 and 1.
    /// </summary>
    private static SceneObject Brick(string name, int colourLevel, int hitPoints, float size = Cell) =>
        Kit.Icon(name, $"brick_{colourLevel}", size).With(Kit.Value("hp", $"{hitPoints}", size * 0.4f, size, Palette.Ground));

    /// <summary>
    /// Dips to 0.88 and is back at full size after 0.14 seconds. Knocks joined into one track must
    /// lie further apart than that.
    /// </summary>
    private static Key[] Knock(float time) => [(time, 1), (time + 0.04f, 0.88f), (time + 0.14f, 1)];

    /// <summary>
    /// The steps of 0.01 act as a hard switch, and the window has to be longer than 0.01 for its
    /// keys to stay in order.
    /// </summary>
    private static Key[] Shown(float from, float until) => [(from, 0), (from + 0.01f, 1), (until, 1), (until + 0.01f, 0)];
}
