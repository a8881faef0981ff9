namespace Velkarion;

/// <summary>The tags and names by which a cast's hits are told apart.</summary>
public static class FieldTags
{
    public const string Brick = "Brick";
    public const string Item = "Item";
    public const string Wall = "Wall";

    /// <summary>The name of each wall's child that carries its collider.</summary>
    public const string WallCollider = "Sprite";
}

/// <summary>Physics layers. Bricks and items are on <see cref="UI"/>.</summary>
public static class FieldLayers
{
    public const int UI = 5;
    public const int Wall = 9;
}

/// <summary>
/// Widget depths on the play field, back to front; bricks are at 0. Effects never cover the numbers or the aim line.
/// </summary>
public static class FieldDepth
{
    public const int Ground = -1;
    public const int Effects = 1;
    public const int Numbers = 2;
    public const int AimLine = 3;

    /// <summary>And upwards, as they stack on the launch point.</summary>
    public const int Balls = 4;
}
