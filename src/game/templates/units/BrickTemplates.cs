/*
 * Builds the bricks of the field and enters them in the catalog under the brick folder. Register
 * stores factories, and a call of one runs Build, which makes a new object tree, while the clips
 * are made once and shared. Clips find their targets by path, so the names that Build gives to the
 * children must match Body, Number and Flash. Other code can call Build directly for kinds that
 * Register leaves out.
 */
using static Velkarion.Engine.Track;

namespace Velkarion;

/// <summary>The collider fills the whole cell, so that neighbours share corners. Clips move only the body.</summary>
internal static class BrickTemplates
{
    private const float Cell = 78, Half = Cell / 2;
    private const string Body = "Sprite_Body", Number = "Sprite_Body/TextMesh", Flash = "Sprite_Body/flash";

    private static readonly Color Ink = Color.Hex(0x1a1140);

    /// <summary>
    /// Each clip ends at rest, with full scale and no tilt, so a brick is left as it should stand.
    /// In Settle, shrinking 78 to 0.9 lifts the foot by 3.9, and the drop of 4 makes up for it, so
    /// the brick seems pressed against what it lies on.
    /// </summary>
    private static readonly Clip[] Clips =
    [
        Appear("blockappear"),
        Appear("blockappear2"),
        Settle("appear_block_0_2_4", tilt: 0),
        Settle("appear_block_1_3", tilt: 3),
        new("BrickDamage_2",
            Scale(Body, (0, 1), (0.04f, 0.9f, Ease.Out), (0.16f, 1, Ease.OutBack)),
            Rotation(Body, (0, 0), (0.04f, 2.5f), (0.1f, -2), (0.16f, 0)),
            Alpha(Flash, (0, 0.55f), (0.14f, 0))),
    ];

    public static void Register(Catalog catalog)
    {
        foreach (var shape in Enum.GetValues<BrickShape>())
        {
            string suffix = shape == BrickShape.Square ? "" : "_1";
            // The name carries the enum's number, so renumbering BrickShape would rename the
            // entries.
            Add($"Brick{(int)shape}", () => Build("brick_1" + suffix, shape));
            Add($"Brick{(int)shape}_lock", () => Build("brick_lock_1" + suffix, shape, framed: true));
        }

        Add("Brick_HBomb", () => Build("brick_bomb_h", framed: true));
        Add("Brick_VBomb", () => Build("brick_bomb_v", framed: true));
        Add("Brick_HVBomb", () => Build("brick_bomb_hv", framed: true));
        Add("Brick_SBomb", () => Build("brick_bomb_s", framed: true));

        void Add(string name, Func<SceneObject> build) => catalog.Add($"{GameUnitFactory.BrickFolder}/{name}", build);
    }

    /// <param name="framed">The picture leaves less room for the number.</param>
    public static SceneObject Build(string sprite, BrickShape shape = BrickShape.Square, bool framed = false)
    {
        // A triangle's picture has its right angle at the bottom left.
        bool isSquare = shape == BrickShape.Square;
        // The signs point to the right angle. NoBottomLeft keeps the top right and gives (1, 1):
        // the picture is flipped both ways, and the triangle is (39, 39), (-39, 39), (39, -39).
        var corner = new Vector2(
            shape is BrickShape.NoBottomLeft or BrickShape.NoTopLeft ? 1 : -1,
            shape is BrickShape.NoBottomRight or BrickShape.NoBottomLeft ? 1 : -1);
        // The number and the flash move towards the right angle, where the triangle has its bulk.
        var middle = isSquare ? Vector2.Zero : corner * new Vector2(12, 15);
        var number = isSquare ? new Label("", framed ? 24 : 27, 60, 44) : new Label("", framed ? 17 : 20, 38, 32);
        (number.Color, number.Depth) = (Ink, FieldDepth.Numbers);

        return new SceneObject("Brick")
        {
            new PooledObject(),
            new Brick(),
            isSquare
                ? PolygonCollider.Rectangle(Cell, Cell)
                : new(corner * Half, new(-corner.X * Half, corner.Y * Half), new(corner.X * Half, -corner.Y * Half)),
            new ClipPlayer(Clips),
            new SceneObject(Body)
            {
                new Sprite(sprite, Cell, Cell) { FlipX = corner.X > 0, FlipY = corner.Y > 0 },
                Fx.Light("flash", "fx_glow", new(isSquare ? 96 : 64), Color.White.Faded(0)).At(middle.X, middle.Y),
                new SceneObject("TextMesh", middle.X, middle.Y) { number },
            },
            new SceneObject("brick_hit")
            {
                new ParticleEmitter("fx_note_1")
                {
                    // Without PlaysOnEnable off, a brick would burst as soon as it appeared.
                    Size = new(50), Burst = 2, Lifetime = 0.3f, Speed = (140, 260), Drag = 3, ParticleSize = (18, 26), Spin = 200,
                    PlaysOnEnable = false, Depth = FieldDepth.Effects,
                },
            },
        }.Tagged(FieldTags.Brick, FieldLayers.UI);
    }

    private static Clip Appear(string name) => new(name,
        Alpha(Body, (0, Brick.HiddenAlpha), (0.14f, 1)),
        Alpha(Number, (0, Brick.HiddenAlpha), (0.14f, 1)),
        Scale(Body, (0, 0.6f), (0.18f, 1, Ease.Out)));

    /// <summary>The small bounce with which a brick comes to rest after the board has moved.</summary>
    private static Clip Settle(string name, float tilt) => new(name,
        ScaleY(Body, (0, 1), (0.07f, 0.9f, Ease.Out), (0.26f, 1, Ease.OutBack)),
        Y(Body, (0, 0), (0.07f, -4, Ease.Out), (0.26f, 0, Ease.OutBack)),
        Rotation(Body, (0, 0), (0.07f, tilt), (0.26f, 0)));
}
