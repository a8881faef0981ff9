/*
 * Puts a house ad in a strip or a box at the top centre of the screen. Show picks the shape, and
 * with it the depth and the layout that Wide or Square builds around the card's own centre. Both
 * finish with Mark, so the label lies over the picture.
 */
namespace Velkarion.Desktop;

/// <summary>The two banners. They have no hit area, so a press goes to whatever lies behind.</summary>
internal static class Banners
{
    private const float WideHeight = 100, SquareWidth = 270, SquareHeight = 225;

    /// <summary>
    /// Positions are centres, so half the height comes off the top: 50 for the wide card, 112.5 for
    /// the square.
    /// </summary>
    public static SceneObject Show(BannerShape shape, HouseAd ad) => shape == BannerShape.Wide
        ? Overlay.Show("Banner", OverlayDepth.WideBanner, Wide(ad).At(0, Overlay.Top - WideHeight / 2))
        : Overlay.Show("SquareBanner", OverlayDepth.SquareBanner, Square(ad).At(0, Overlay.Top - SquareHeight / 2));

    /// <summary>The label that says what this is.</summary>
    public static SceneObject Mark(string key, float width, float height) =>
        Kit.Picture("Mark", "", width, height, Palette.Gold).With(Kit.Text("Label", key, height * 0.62f, width - 8, Palette.Ink));

    private static SceneObject Wide(HouseAd ad) => Kit.Group("Card",
        Kit.Picture("ground", "", UiRoot.ReferenceWidth, WideHeight, ad.Ground),
        Kit.Picture("staff", "kit_staff", 400, 92, Color.White.Faded(0.1f)).At(160, 0),
        Kit.Picture("picture", ad.Picture, 120, WideHeight).At(-300, 0),
        Kit.Text("Title", ad.TitleKey, 28, 490, Palette.Gold, TextAlign.Left).At(25, 22),
        Kit.Paragraph("Text", ad.TextKey, 560, 44, 20, Palette.Text, TextAlign.Left).At(60, -19),
        Kit.Picture("edge", "", UiRoot.ReferenceWidth, 2, Palette.Gold.Faded(0.55f)).At(0, 1 - WideHeight / 2),
        Mark("ad_mark", 72, 26).At(324, 37));

    /// <summary>
    /// The gold ground shows as a frame 2 units wide, because the picture over it is 4 smaller each
    /// way. The band's centre, 20 above the bottom, rests its 36 units on that frame.
    /// </summary>
    private static SceneObject Square(HouseAd ad) => Kit.Group("Card",
        Kit.Picture("edge", "", SquareWidth, SquareHeight, Palette.Gold),
        Kit.Picture("picture", ad.Picture, SquareWidth - 4, SquareHeight - 4),
        Kit.Picture("band", "", SquareWidth - 4, 36, ad.Ground.Faded(0.92f)).At(0, 20 - SquareHeight / 2)
            .With(Kit.Text("Title", ad.TitleKey, 20, SquareWidth - 20, Palette.Gold)),
        Mark("ad_mark", 64, 24).At(SquareWidth / 2 - 32, SquareHeight / 2 - 12));
}
