/*
 * Builds the items of the field and enters them in the catalog as factories. Build makes the
 * common part, with one clip player on the item and another on its icon, and Beams adds hidden
 * lights to the items that strike a row or a column. A clip's path starts at the object that holds
 * the player, so Reveal names the icon while IconClips and the beam clips use an empty path.
 */
using static Velkarion.Engine.Track;

namespace Velkarion;

internal static class ItemTemplates
{
    private const float Radius = 22;
    private const string Icon = "Item_Ball";

    /// <summary>
    /// Reaches both walls from any column, and the ceiling and the floor from any row; the field's clip cuts the rest.
    /// </summary>
    private const float BeamLength = 1800;

    private static readonly Clip Reveal =
        new("itemappear2", Alpha(Icon, (0, Brick.HiddenAlpha), (0.2f, 1)), Scale(Icon, (0, 0.3f), (0.25f, 1, Ease.Out)));

    private static readonly Clip[] IconClips =
    [
        new("Item_Ball", Scale("", (0, 1), (0.25f, 1.8f, Ease.Out)), Alpha("", (0, 1), (0.25f, 0))),
        new("appear_item_ball", Scale("", (0, 1), (0.06f, 1.25f, Ease.Out), (0.2f, 1))),
    ];

    private static readonly Clip RowBeam = Beam("Item_X"), ColumnBeam = Beam("Item_Y");

    public static void Register(Catalog catalog)
    {
        Add("Item_Ball", () => Build("item_ball", sound: "fx_plusball"));
        Add("Item_Spread", () => Build("item_spread"));
        Add("Item_HorizontalDamage", () => Build("item_horizontal").With(Beams(RowBeam, 0, Palette.Gold)));
        Add("Item_VerticalDamage", () => Build("item_vertical").With(Beams(ColumnBeam, 90, Palette.Carat)));
        // Six lights: three along the row, and three turned by 90 degrees for the column.
        Add("Item_HoriVerticalDamage", () =>
            Build("item_cross").With(Beams(RowBeam, 0, Palette.Danger)).With(Beams(ColumnBeam, 90, Palette.Danger)));
        Add("Item_Ball_Get", () =>
            new("") { new PooledObject(), new Item_Get(), new Sprite("item_ball_get", 28, 28) { Depth = FieldDepth.AimLine } });

        void Add(string name, Func<SceneObject> build) => catalog.Add($"{GameUnitFactory.ItemFolder}/{name}", build);
    }

    /// <summary>
    /// With a sound, the icon also gets a cue that starts disabled, so the sound waits until
    /// something enables it.
    /// </summary>
    private static SceneObject Build(string sprite, string? sound = null)
    {
        var icon = new SceneObject(Icon) { new Sprite(sprite, 64, 64) { Depth = FieldDepth.Numbers }, new ClipPlayer(IconClips) };
        if (sound != null)
            icon.Add(new SoundCue(sound) { Enabled = false });
        return new SceneObject(
            "Item") { new PooledObject(), new Item(), new CircleCollider(Radius), new ClipPlayer(Reveal), icon }
            .Tagged(FieldTags.Item, FieldLayers.UI);
    }

    /// <summary>Three alike, so that the flashes of a stream of balls overlap.</summary>
    private static SceneObject[] Beams(Clip clip, float degrees, Color color) =>
        Array.ConvertAll(["", "_1", "_2"], suffix =>
            Fx.Light(clip.Name + suffix, "fx_beam", new(BeamLength, 34), color).Turned(degrees).With(new ClipPlayer(clip))
                .Hidden());

    /// <summary>
    /// While it fades, the beam thins to a quarter, from 34 to 8.5. The scale follows the light's
    /// own Y, so a beam turned by 90 degrees also thins across its length.
    /// </summary>
    private static Clip Beam(string name) => new(name, Alpha("", (0, 0.75f), (0.2f, 0)), ScaleY("", (0, 1), (0.2f, 0.25f)));
}
