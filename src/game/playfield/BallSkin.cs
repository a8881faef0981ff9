using static Velkarion.SoundManager.EffectType;

namespace Velkarion;

/// <summary>One of the five sizes of ball, named 20 to 36.</summary>
/// <param name="Radius">World units, as is <paramref name="FireSpacing"/>, the gap between two balls of a volley.</param>
/// <param name="SpriteSize">Reference units, as are the two below.</param>
/// <param name="LaunchOffset">How far the launch line lies above its base.</param>
/// <param name="AimLineTrim">How far short of the ghost ball's centre the aim line ends.</param>
public sealed record BallSize(
    float Radius, float FireSpacing, int SpriteSize, float DisplayScale, int LaunchOffset, int AimLineTrim,
    ContactWindows Windows)
{
    public static readonly IReadOnlyList<BallSize> All =
    [
        new(0.021875f, 0.08f, 30, 1.5f, 12, 14, new(0.021875f, 0.024375f, 0.0065625f, 0.028125f)),
        new(0.025f, 0.09f, 36, 1.7f, 14, 16, new(0.02625f, 0.02925f, 0.007875f, 0.03375f)),
        new(0.028125f, 0.10f, 42, 1.9f, 16, 19, new(0.030625f, 0.034125f, 0.0091875f, 0.039375f)),
        new(0.03125f, 0.11f, 46, 2.1f, 18, 22, new(0.035f, 0.039f, 0.0105f, 0.045f)),
        new(0.034375f, 0.12f, 52, 2.3f, 20, 25, new(0.039375f, 0.043875f, 0.0118125f, 0.050625f)),
    ];
}

/// <summary>
/// What a skin means in play. Skins 1 to 20 run through four instruments at each size; the bell and the xylophone follow.
/// </summary>
public sealed class BallSkin
{
    private static readonly (string Sprites, SoundManager.EffectType FirstNote)[] Instruments =
    [
        ("ball_", sound_brick_hit_piano_1), ("ball_A_", sound_brick_hit_clarinet_1), ("ball_B_", sound_brick_hit_drum_1),
        ("ball_C_", sound_brick_hit_trumpet_1), ("ball_D_", sound_brick_hit_bell_1), ("ball_E_", sound_brick_hit_xylophone_1),
    ];

    private static readonly BallSkin[] All =
        [.. Enumerable.Range(0, 30).Select(i => i < 20 ? new BallSkin(i % 4, i / 4) : new BallSkin(i / 5, i % 5))];

    private readonly string[] spriteNames;

    private BallSkin(int instrument, int size)
    {
        spriteNames = [.. "12345".Select(weight => Instruments[instrument].Sprites + weight)];
        FirstNote = Instruments[instrument].FirstNote;
        Size = BallSize.All[size];
    }

    public SoundManager.EffectType FirstNote { get; }
    public BallSize Size { get; }

    /// <summary>Null outside 1 to 30.</summary>
    public static BallSkin? Find(int skin) => skin >= 1 && skin <= All.Length ? All[skin - 1] : null;

    /// <summary>All weights from 5 up look alike.</summary>
    public string SpriteName(int weight) => spriteNames[Math.Clamp(weight, 1, spriteNames.Length) - 1];
}
