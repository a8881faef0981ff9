/*
 * Builds the shop popup from ShopCatalog: Build places the header, Page the clipped scrolling
 * list, Shelf a row for an instrument, and Cell a button for one ball. The objects share one
 * ShopPanel, which receives purchases, the tab and closing. A cell contains the looks for sale,
 * owned and in use on top of each other and starts as for sale, so a change of state shows and
 * hides parts instead of rebuilding them. Sizes and offsets come from the constants at the top,
 * several of which depend on one another.
 */
using static Velkarion.Kit;

namespace Velkarion;

/// <summary>The shop: a scrolling list with a shelf for each instrument, and its five balls at their size in play.</summary>
public static class ShopTemplate
{
    /// <summary>
    /// The header at 460 must stay above the list window, whose top edge is at -54 + 468 = 414. The
    /// tab, 60 high, reaches down to 430.
    /// </summary>
    private const float Width = 684, Height = 1130, HeaderY = 460;

    // The window that the list scrolls behind.
    private const float ViewWidth = 628, ViewHeight = 936, ViewY = -54;

    /// <summary>
    /// The pitch is the shelf height plus a gap of 18. The margin is kept free above the first
    /// shelf and below the last.
    /// </summary>
    private const float ShelfWidth = 590, ShelfHeight = 300, ShelfPitch = 318, ShelfMargin = 14;
    /// <summary>
    /// Five cells at a pitch of 113 take 4 × 113 + 106 = 558 units, which fits the shelf width of
    /// 590.
    /// </summary>
    private const float CellWidth = 106, CellHeight = 168, CellPitch = 113, BallY = 34, TagY = -54;

    /// <summary>
    /// The empty path means the object that carries the player, "ani" in Cell. The ball's keys are
    /// absolute heights, so they begin and end at BallY, where Cell puts it; it hops by 24, then by
    /// 7.
    /// </summary>
    private static readonly Clip Chosen = new(SkinButton.ChosenClip,
        Track.Scale("", (0, 1), (0.09f, 1.1f, Ease.Out), (0.3f, 1, Ease.OutBack)),
        Track.Y("ball", (0, BallY), (0.14f, BallY + 24, Ease.Out), (0.28f, BallY, Ease.In),
            (0.36f, BallY + 7, Ease.Out), (0.44f, BallY, Ease.In)));

    public static SceneObject Build()
    {
        var shop = new ShopPanel();
        return Popup(ShopPanel.TemplateName, shop, Group("Group_Content",
            Frame("shop", Height, Width).With(Tab(shop).At(-134, HeaderY)),
            CaratPill(220).At(196, HeaderY),
            Page(shop).At(0, ViewY),
            CloseButton("Button_Exit", shop.ShopClose, Height, Width - 20)).At(0, -46));
    }

    private static SceneObject Tab(ShopPanel shop) => Group("Btnmissile",
            Icon("icon", "icon_music", 38, Palette.Gold).At(-146, 0),
            Text("Label", "shop_balls", 30, 320, align: TextAlign.Left).At(46, 0))
        .With(new HitArea(340, 60), new Toggle(shop.OnToggleClick3) { StaysOn = true });

    private static SceneObject Page(ShopPanel shop)
    {
        // Four shelves, for example, would give 3 × 318 + 300 + 28 = 1282.
        float listHeight = (ShopCatalog.Shelves.Count - 1) * ShelfPitch + ShelfHeight + 2 * ShelfMargin;
        // The scroll range is the part of the list that does not fit the window, so 1282 - 936 =
        // 346 in that example. At least three shelves are needed for the end to lie beyond the
        // start: three make 964, two just 646.
        var view = new ScrollView(ShopPanel.ListTop, ShopPanel.ListTop + listHeight - ViewHeight);
        // Subtracting ListTop from the contents cancels the panel's own starting offset. The first
        // shelf is then centred at 304 in the window, its top at 454, which is the margin of 14
        // below the edge at 468. The shift of -8 makes room for the scroll track at x = 300.
        return Group("Grid_Item3",
            Well("well", ViewWidth, ViewHeight + 8),
            ScrollTrack("track", view, ViewHeight - 36, 300).At(ViewWidth / 2 - 14, 0),
            new SceneObject("Panel", 0, ShopPanel.ListTop)
            {
                WidgetPanel.Clipping(0, 0, ViewWidth, ViewHeight),
                view,
                new SceneObject("Drag contents", -8, (ViewHeight - ShelfHeight) / 2 - ShelfMargin - ShopPanel.ListTop)
                {
                    ShopCatalog.Shelves.Select((shelf, row) => Shelf(shop, shelf, row).At(0, -row * ShelfPitch)),
                },
            });
    }

    private static SceneObject Shelf(ShopPanel shop, ShopShelf shelf, int row)
    {
        const float bannerY = 89, pictureX = -216;
        var line = new CScrollBar_Shop();
        // The row passed on counts from zero, while the object's name counts from one. The shelf's
        // Instrument serves as text key and as the end of a sprite name, so a new one needs both.
        line.UpdateData(row);
        return new($"Group_Item{row + 1}")
        {
            line,
            Sliced("plate", "shop_shelf", ShelfWidth, ShelfHeight, shelf.Hue),
            Picture("staff", "shop_staff", 300, 96).At(138, bannerY),
            Glow("light", 200, Color.White.Faded(0.4f)).At(pictureX, bannerY),
            Icon("instrument", "instrument_" + shelf.Instrument, 118).At(pictureX, bannerY),
            Text("Label", shelf.Instrument, 38, 300, align: TextAlign.Left).At(22, bannerY),
            shelf.Skins.Select((skin, column) => Cell(shop, skin, column, shelf.Hue).At((column - 2) * CellPitch, -55)),
        };
    }

    private static SceneObject Cell(ShopPanel shop, int skin, int column, Color hue)
    {
        // The catalogue may list just skins that Find knows, since the exclamation mark silences
        // the compiler and does not check for null. The column also picks the size caption, so
        // skins must stand in the order of ShopCatalog.Sizes.
        var ball = BallSkin.Find(skin)!;
        // The clip plays on the inner "ani" object, which leaves the button's own root untouched.
        // The shadow hangs from the sprite's size: for a ball of 38 it lies at 34 - 3 - 19 = 12.
        return Pressable($"Button_{column + 1}", () => shop.OnBuyNewBall(skin), CellWidth, CellHeight).With(new SceneObject("ani")
        {
            new ClipPlayer(Chosen) { InRealTime = true },
            Card("card", CellWidth, CellHeight),
            Glow("light", 130, hue.Faded(0.45f)).At(0, BallY),
            PriceTag(),
            Tag("possession", "shop_tag_owned", "shop_owned", Palette.SoftText).At(0, TagY).Hidden(),
            Group("use",
                Card("card", CellWidth, CellHeight, chosen: true),
                Rays("rays", 104).At(0, BallY),
                Tag("tag", "shop_tag_use", "shop_inuse", Palette.Ink).At(0, TagY),
                Icon("tick", "kit_tick", 32).At(CellWidth / 2 - 13, CellHeight / 2 - 13)).Hidden(),
            Picture("shadow", "shop_shadow", ball.Size.SpriteSize + 8, 12).At(0, BallY - 3 - ball.Size.SpriteSize / 2f),
            Icon("ball", ball.SpriteName(1), ball.Size.SpriteSize).At(0, BallY),
            Value("size", "Ø " + Numerals.Of(ShopCatalog.Sizes[column]), 18, 80, Palette.SoftText).At(0, -17),
            Confetti().At(0, BallY),
        });
    }

    /// <summary>
    /// The price is the same constant for all balls. The hidden cover has the same size and place
    /// as the plate and comes before the icon and number, which both plates share.
    /// </summary>
    private static SceneObject PriceTag() => Group("img",
        TagPlate("plate", "shop_tag_price"),
        TagPlate("cover", "shop_tag_dear").Hidden(),
        Icon("icon", "icon_carat", 28).At(-26, 2),
        Value("Label", Numerals.Of(ShopPanel.ball_carat), 24, 52).At(15, 2)).At(0, TagY);

    private static SceneObject Tag(string name, string sprite, string key, Color ink) =>
        TagPlate(name, sprite).With(Text("Label", key, 20, 84, ink).At(0, 2));

    private static SceneObject TagPlate(string name, string sprite) => Picture(name, sprite, 94, 42);

    private static SceneObject Confetti() => new("confetti")
    {
        new ParticleEmitter("fx_note_1")
        {
            // With PlaysOnEnable off, opening the shop or scrolling does not set off the notes;
            // the burst has to be started explicitly.
            Color = Palette.Gold, Depth = 1, InRealTime = true, PlaysOnEnable = false,
            Burst = 16, Lifetime = 0.8f, Speed = (220, 460), ParticleSize = (20, 36), Spin = 120, Drag = 2.5f,
        },
    };
}
