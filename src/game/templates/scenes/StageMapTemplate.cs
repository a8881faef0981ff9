using static Velkarion.Kit;

namespace Velkarion;

/// <summary>The lobby's stage map: cells on a staff of five lines that winds down the hall.</summary>
public static class StageMapTemplate
{
    /// <summary>The map's window on the screen. Its edges lie behind the header and the footer.</summary>
    private const float WindowTop = 478, WindowBottom = -450, WindowSide = UiRoot.ReferenceWidth / 2;

    /// <summary>Where on the screen the row that the first scroll aims at comes to rest.</summary>
    private const float TopRowY = 420;

    private const float CellPitch = 152, OuterCellX = 1.5f * CellPitch, TurnWidth = 112;

    // A turn of the path reaches into the next row, whose object may come earlier in the hierarchy.
    private const int PathDepth = -2, GlowDepth = -1;

    public static SceneObject Build(int depth) => new("Map")
    {
        new SceneObject("Scroll")
        {
            new WidgetPanel(depth) { Clip = new(new(-WindowSide, WindowBottom), new(WindowSide, WindowTop)) },
            new ScrollView(0, 0),
            new SceneObject("Drag contents", 0, TopRowY - StageMap.TopScrollY)
            {
                new RowList(StageMap.RowHeight, StageMap.RowCount),
                Enumerable.Range(0, StageMap.RowObjects).Select(Row),
            },
        },
    };

    /// <summary>Taps on its origin, over and over.</summary>
    public static SceneObject Finger() => new("finger_lobby")
    {
        new SoundCue("fx_hint"),
        Playing(new Clip("tap",
            Track.Y("hand", (0, -104), (0.4f, -78, Ease.In), (0.55f, -78), (1.1f, -104)),
            Track.Scale("hand", (0, 1), (0.4f, 0.9f, Ease.In), (0.55f, 0.9f), (1.1f, 1)),
            Track.Scale("ring", (0.4f, 0.3f), (1, 1.4f, Ease.Out)),
            Track.Alpha("ring", (0.38f, 0), (0.42f, 1), (1, 0))) { Loops = true }),
        Icon("ring", "fx_ring", 128).At(18, -26),
        Picture("hand", "finger", 110, 130).At(40, 0),
    };

    private static SceneObject Row(int index) => new($"{index}")
    {
        new CScrollBar_Stage(),
        Group("Stage-0", Overture(), Finale()),
        Group("line_1", Staff(-CellPitch), Staff(0), Staff(CellPitch)),
        Turn("line_2", side: 1),
        Turn("line_3", side: -1),
        Enumerable.Range(1, StageMap.CellsPerRow).Select(Cell),
    };

    private static SceneObject Cell(int cell) => new($"Stage-{cell}", (cell - 1) * CellPitch - OuterCellX, 0)
    {
        new StageCell(),
        new HitArea(128, 128),
        new Button(),
        new PressScale(0.9f),
        Picture("stage_lock", "map_lock", 128, 132).At(0, -4),
        Picture("StageBtn", StageCell.ClearedSprite, 128, 132).At(0, -4).With(CurrentStageEffect()),
        new SceneObject("Name")
        {
            Enumerable.Range(1, 4).Select(place => Picture($"{place}", "nomber_0", StageCell.DigitPitch, 36)),
        },
        Picture("Star", "map_star_sockets", 108, 48).At(0, -28).With(
            Icon("1", "icon_star", 36).At(-31, 2).Turned(12),
            Icon("2", "icon_star", 40).At(0, -3),
            Icon("3", "icon_star", 36).At(31, 2).Turned(-12)),
    };

    private static SceneObject CurrentStageEffect() => Group("fx_stage_ing",
        AtDepth(GlowDepth, Rays("rays", 330, Palette.Gold.Faded(0.8f))),
        AtDepth(GlowDepth, Halo("halo", 122, 122)),
        Sparkles("sparkles", 160, 160));

    /// <summary>The first end cap, from which the path comes round to stage 1.</summary>
    private static SceneObject Overture() => Group("overture",
        Group("path", Staff(-CellPitch), Staff(-CellPitch / 4, CellPitch / 2), Turn("turn", side: -1)),
        Picture("medal", "map_overture", 260, 160).At(0, -26).Scaled(0.86f));

    /// <summary>The last end cap, to which the path comes round from the last stage.</summary>
    private static SceneObject Finale() => Group("finale",
        Group("path", Staff(-CellPitch), Staff(-CellPitch / 4, CellPitch / 2), Turn("turn", side: -1, StageMap.RowHeight)),
        AtDepth(GlowDepth, Rays("rays", 360)),
        Picture("medal", "map_finale", 260, 160).At(0, -4));

    /// <summary>A straight stretch of the path, joined end to end with the next.</summary>
    private static SceneObject Staff(float x, float width = CellPitch) => new("staff", x, 0)
    {
        new Sprite("map_staff", width, 44, SpriteFill.Joined) { Depth = PathDepth, Color = CScrollBar_Stage.PathBehind },
    };

    /// <summary>Half a circle from an outer cell down to the one in the next row.</summary>
    /// <param name="side">1 on the right, -1 on the left.</param>
    private static SceneObject Turn(string name, int side, float fromY = 0) =>
        new(name, side * (OuterCellX + TurnWidth / 2), fromY - StageMap.RowHeight / 2)
        {
            new Sprite("map_turn", TurnWidth, 204, SpriteFill.Joined)
            {
                FlipX = side < 0, Depth = PathDepth, Color = CScrollBar_Stage.PathBehind,
            },
        };

    private static SceneObject AtDepth(int depth, SceneObject picture)
    {
        picture.Widget!.Depth = depth;
        return picture;
    }
}
