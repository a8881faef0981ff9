namespace Velkarion;

/// <summary>A concert hall at night: deep indigo, with warm gold for whatever the player wins.</summary>
public static class Palette
{
    public static readonly Color Night = Color.Hex(0x08061a);
    public static readonly Color Ground = Color.Hex(0x100d28);
    public static readonly Color Surface = Color.Hex(0x2c2660);
    public static readonly Color Frame = Color.Hex(0x9d90ff);
    public static readonly Color Gold = Color.Hex(0xffd66b);
    public static readonly Color Carat = Color.Hex(0x6fe3ff);
    public static readonly Color Good = Color.Hex(0x3ce6ac);
    public static readonly Color Danger = Color.Hex(0xff5670);

    public static readonly Color Text = Color.White;
    public static readonly Color SoftText = Color.Hex(0xc9c2f5);
    public static readonly Color FaintText = Color.Hex(0x8f87c9);

    /// <summary>For writing on gold.</summary>
    public static readonly Color Ink = Color.Hex(0x55290a);
}
