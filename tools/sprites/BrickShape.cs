namespace Velkarion.Tools;

/// <summary>The geometry of a brick's picture in its 78-unit cell. Cracks and bolts keep clear of the number.</summary>
/// <param name="Suffix">What the shape adds to a sprite's name.</param>
/// <param name="Bevel">The width of the slope between the outline and the face.</param>
/// <param name="Lighting">Per side, how much lighter (up to 1) or darker (down to -1) its bevel is.</param>
/// <param name="Gloss">The reflection on the face.</param>
/// <param name="Cracks">Lines as x, y pairs, running from the edge inward; the first ones appear first.</param>
internal sealed record BrickShape(
    string Suffix, RoundedPolygon Outline, float Bevel, float[] Lighting, string Gloss, Vector2[] Bolts, float[][] Cracks)
{
    public static BrickShape Square { get; } = new(
        "",
        new(11, new(3, 3), new(75, 3), new(75, 75), new(3, 75)),
        Bevel: 7,
        Lighting: [0.9f, -0.45f, -0.95f, 0.35f],
        Gloss: "M12 16Q12 12 16 12H62Q66 12 66 16V23Q40 25 12 36Z",
        Bolts: [new(12, 12), new(66, 12), new(12, 66), new(66, 66)],
        Cracks:
        [
            [50, 3.5f, 46, 12, 51, 17, 43, 26], [46, 12, 38, 14, 33, 20], [27, 74.5f, 31, 66, 26, 61, 33, 53],
            [3.5f, 27, 12, 29, 16, 22, 25, 24, 28, 28], [74.5f, 50, 66, 48, 62, 56, 53, 54, 48, 58], [31, 66, 40, 65, 45, 59],
            [51, 17, 59, 20, 62, 27, 68, 30], [62, 56, 56, 64, 51, 66, 50, 73], [3.5f, 48, 11, 47, 15, 54, 22, 55],
            [28, 3.5f, 26, 11, 29, 15, 24, 21],
        ]);

    /// <summary>Lit evenly about its diagonal, because the game mirrors it to make the other three triangles.</summary>
    public static BrickShape Triangle { get; } = new(
        "_1",
        new(8, new(3, 1.5f), new(76.5f, 75), new(3, 75)),
        Bevel: 5,
        Lighting: [0.85f, -0.9f, -0.55f],
        Gloss: "M10 21Q10 18.5 12 20.5L57.5 66Q59.5 68 57 68Q29 49 10 21Z",
        Bolts: [new(9.5f, 17.5f), new(60.5f, 68.5f), new(9.5f, 68.5f)],
        Cracks:
        [
            [3.5f, 31, 10, 33, 13, 29, 19, 37], [10, 33, 11, 38, 15, 42], [44, 74.5f, 42, 69, 48, 66, 46, 60],
            [27, 26.5f, 23, 31, 26, 35, 22, 42], [52, 51.5f, 49, 56, 52, 60, 48, 66], [26, 74.5f, 28, 69, 24, 67, 27, 63],
            [3.5f, 52, 8, 50, 9, 45, 13, 43], [42, 69, 36, 68, 33, 64],
        ]);
}
