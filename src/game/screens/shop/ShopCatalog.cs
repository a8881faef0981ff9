namespace Velkarion;

/// <summary>One instrument's shelf in the shop.</summary>
/// <param name="Instrument">The key of its name, and the end of its picture's.</param>
/// <param name="Skins">From the smallest ball to the largest.</param>
public sealed record ShopShelf(string Instrument, string AnalyticsName, Color Hue, int[] Skins);

/// <summary>One skin on sale: its place in the list, counted from 1, and what analytics calls it.</summary>
public sealed record ShopOffer(int Skin, int Shelf, int Place, string AnalyticsKey)
{
    public string ButtonPath => $"Group_Item{Shelf}/Button_{Place}";
}

public static class ShopCatalog
{
    public static readonly IReadOnlyList<int> Sizes = [20, 24, 28, 32, 36];

    // The analytics names are what the reports are filed under, so they keep their spelling.
    public static readonly IReadOnlyList<ShopShelf> Shelves =
    [
        new("piano", "A_Piano", Color.Hex(0xa874ff), [1, 5, 9, 13, 17]),
        new("clarinet", "B_Calrinet", Color.Hex(0x35a9fa), [2, 6, 10, 14, 18]),
        new("drum", "C_Drum", Color.Hex(0xff5680), [3, 7, 11, 15, 19]),
        new("trumpet", "D_Trumpet", Color.Hex(0xff8a1e), [4, 8, 12, 16, 20]),
        new("bell", "E_Bell", Color.Hex(0x25c99a), [21, 22, 23, 24, 25]),
        new("xylophone", "F_Xylophone", Color.Hex(0xe05cf0), [26, 27, 28, 29, 30]),
    ];

    public static readonly IReadOnlyList<ShopOffer> Offers =
    [
        .. Shelves.SelectMany((shelf, row) => shelf.Skins.Select((skin, column) =>
            new ShopOffer(skin, row + 1, column + 1, $"BuyBall_{shelf.AnalyticsName}_{Sizes[column]}"))),
    ];
}
