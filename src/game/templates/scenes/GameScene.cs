using static Velkarion.Engine.Track;

namespace Velkarion;

/// <summary>The play field. The rules' constants fit these positions; see <see cref="BoardGeometry"/> for the cells.</summary>
internal static class GameScene
{
    /// <summary>How far above the screen's centre the board's origin lies.</summary>
    private const float BoardY = 78;

    /// <summary>The walls' inner faces, in the board's units. The floor lies below a resting ball's edge.</summary>
    private const float WallX = 351, CeilingY = 319, FloorY = -545;

    private const float WallThickness = 200;

    private static readonly Clip LaunchGlow =
        new("fx_wall_hit_2", ScaleY("", (0, 0.2f), (0.3f, 1, Ease.Out)), Alpha("", (0, 1), (0.6f, 0.65f)));

    public static SceneObject Build()
    {
        var game = new Game();
        return new("Game")
        {
            new UiRoot(),
            game,
            new SceneObject("Panel_Game")
            {
                new SceneObject("Anchor_Center")
                {
                    new SceneObject("ground") { new Sprite("field_ground", 720, 1280) { Depth = FieldDepth.Ground } },
                    new SceneObject("frame", 0,
                        BoardY + (CeilingY + FloorY) / 2) { new Sprite("field_frame", 720, 882) { Depth = FieldDepth.Ground } },
                    GameHud.SpeedUpIcon(),
                    Board(game),
                    new SceneObject("Panel_airplane", 0, -445),
                    new SceneObject("Panel_temp") { FieldClip(BoardY) },
                    new SceneObject("Background")
                    {
                        new SceneObject("BackgroundAni")
                        {
                            new SceneObject("BackgroundPanel", 0, -553)
                            {
                                Glow("fx_wall_hit_1"), Glow("fx_wall_hit_2"), GameHud.Buttons(game),
                            },
                        },
                    },
                    GameHud.Header(game),
                    GameHud.CaratWarning(),
                },
            },
            new SceneObject("Panel_Screen")
            {
                new WidgetPanel(GameHud.CoverDepth),
                new AlphaTween(1, 0, 0.3f) { Enabled = false, InGameTime = true },
                Kit.Cover("Sprite_Screen", 0),
            },
            GamePauseTemplate.Build(),
        };
    }

    private static SceneObject Board(Game game) => new("Board", 0, BoardY)
    {
        // Reaches down over the aim bar.
        new HitArea(720, 1040) { Center = new(0, -199), Pressed = game.OnPress },
        Warning(),
        Cover("BrickBoard", new SceneObject("BrickContainer"), new SceneObject("ItemContainer")),
        Cover("WallContainer"),
        new SceneObject("Wall")
        {
            Wall("Wall_Left", new(-350, 0), new(-WallX, 0), -Vector2.UnitX),
            Wall("Wall_Right", new(350, 0), new(WallX, 0), Vector2.UnitX),
            Wall("Wall_Top", new(0, CeilingY), new(0, CeilingY), Vector2.UnitY),
            Wall("Wall_Bottom", new(0, FloorY), new(0, FloorY), -Vector2.UnitY),
        },
        Line("StartLine", 241),
        Line("PassLine6", 163), Line("PassLine5", 85), Line("PassLine4", 7), Line("PassLine3", -71),
        Line("LastLine2", -334), Line("Warningline", -383), Line("LastLine1", -412), Line("Deadline", -461),
        Line("LastLine", -490),
        new SceneObject("DragPosition_LB", -192, -718),
        new SceneObject("DragPosition_RT", 192, -560),
        Character(),
        new SceneObject("BallContainer", 0, -523),
        new SceneObject("airplane", 0, -523)
        {
            new SceneObject("airplaneobj")
            {
                Kit.Group("BallCount", Count("Text_BallCount_R", 1), Count("Text_BallCount_L", -1))
                    .With(new AlphaTween(0, 1, 0.15f) { Enabled = false, InGameTime = true }),
            },
        },
        new SceneObject("noclick") { new WidgetPanel(GameHud.BlockerDepth), new HitArea(4000, 4000) }.Hidden(),
    };

    /// <summary>
    /// Cuts off whatever lies outside the walls, for a parent whose origin is <paramref name="boardY"/> below the board's.
    /// </summary>
    private static WidgetPanel FieldClip(float boardY = 0) =>
        WidgetPanel.Clipping(0, boardY + (CeilingY + FloorY) / 2, 2 * WallX, CeilingY - FloorY);

    /// <summary>A container of cells, of the same name as the cover that fades it in.</summary>
    private static SceneObject Cover(string name, params SceneObject[] children)
    {
        var clip = FieldClip();
        clip.Alpha = 0;
        return new(name) { clip, new AlphaTween(0, 1, 0.2f) { Enabled = false, InGameTime = true },
            new SceneObject(name, -334, 316) { children } };
    }

    /// <param name="face">A point of the wall's inner face.</param>
    private static SceneObject Wall(string name, Vector2 position, Vector2 face, Vector2 outward)
    {
        var center = face - position + outward * (WallThickness / 2);
        var shape = outward.X == 0
            ? PolygonCollider.Rectangle(1100, WallThickness)
            : PolygonCollider.Rectangle(WallThickness, 1500);
        return new(name, position.X, position.Y)
        {
            new SceneObject(FieldTags.WallCollider, center.X, center.Y) { shape }.Tagged(FieldTags.Wall, FieldLayers.Wall),
        };
    }

    private static SceneObject Line(string name, float y) => new(name, 0, y);

    private static SceneObject Warning() => new SceneObject("WarningPosition", 0, FloorY)
    {
        new Sprite("warning_band", 2 * WallX, 160) { Pivot = Pivots.Bottom },
        new AlphaTween(0.35f, 1, 0.6f) { Style = TweenStyle.PingPong, Ease = Ease.InOut, InGameTime = true },
        Kit.Picture("deadline", "fx_beam", 2 * WallX, 12, Palette.Danger).At(0, -463 - FloorY),
    }.Hidden();

    private static SceneObject Character() => new("Character", 0, -523)
    {
        Kit.Picture("pedestal", "launcher", 72, 36).At(0, -26),
        new SceneObject("BallContainer_mgr"),
        new SceneObject("Weapon")
        {
            new SceneObject("Muzzle")
            {
                Dots("Dot", Color.White).At(0, 26),
                Dots("Dot2", Color.White.Faded(0.45f)),
                new SceneObject("refelct"),
            },
        }.Hidden(),
    };

    private static SceneObject Dots(string name, Color color) =>
        new(name) { new Sprite("aim_dot", 0, 0, SpriteFill.Tiled) { Pivot = Pivots.Bottom, Color = color,
            Depth = FieldDepth.AimLine } };

    /// <summary>
    /// One of the ball count's two labels. The game stands their group on the top of the launch ball, so that the balls coming
    /// home slide past beneath them.
    /// </summary>
    /// <param name="side">1 for the right of the launch point, -1 for its left.</param>
    private static SceneObject Count(string name, int side) => new(name, side * 36, 14)
    {
        new Label("", 26, 74, 42)
        {
            Pivot = side > 0 ? Pivots.Left : Pivots.Right, Align = side > 0 ? TextAlign.Left : TextAlign.Right,
            Outlined = true, Depth = FieldDepth.AimLine,
        },
    };

    /// <summary>A wall's glow laid along the floor.</summary>
    private static SceneObject Glow(string name) =>
        Kit.Group(name, Fx.WallGlow(Palette.Gold)).With(new ClipPlayer(LaunchGlow)).At(0, 90).Turned(90).Hidden();
}
