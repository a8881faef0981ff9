namespace Velkarion;

public sealed partial class SoundManager
{
    /// <summary>Each value is the name of its clip in "Audio/bgm".</summary>
    public enum MusicType
    {
        None,
        Count,
    }

    /// <summary>
    /// The interface sounds, then eight rising notes for each instrument, then the item sounds. Each value is the name of its
    /// clip in "Audio", except that the trumpet's clips are called "pluck".
    /// </summary>
    public enum EffectType
    {
        None,
        clear,
        lose,
        sound_ball_collect,
        sound_brick_missileplus,
        sound_bricks_turn,
        sound_btn_cancel,
        sound_btn_nomal,
        sound_popup,
        sound_reward,
        sound_warning,
        sound_shop_ball_sell,
        Count,

        sound_brick_hit_piano_1 = 13, sound_brick_hit_piano_2, sound_brick_hit_piano_3,
        sound_brick_hit_piano_4, sound_brick_hit_piano_5, sound_brick_hit_piano_6,
        sound_brick_hit_piano_7, sound_brick_hit_piano_8,

        sound_brick_hit_clarinet_1 = 21, sound_brick_hit_clarinet_2, sound_brick_hit_clarinet_3,
        sound_brick_hit_clarinet_4, sound_brick_hit_clarinet_5, sound_brick_hit_clarinet_6,
        sound_brick_hit_clarinet_7, sound_brick_hit_clarinet_8,

        sound_brick_hit_drum_1 = 29, sound_brick_hit_drum_2, sound_brick_hit_drum_3,
        sound_brick_hit_drum_4, sound_brick_hit_drum_5, sound_brick_hit_drum_6,
        sound_brick_hit_drum_7, sound_brick_hit_drum_8,

        sound_brick_hit_trumpet_1 = 37, sound_brick_hit_trumpet_2, sound_brick_hit_trumpet_3,
        sound_brick_hit_trumpet_4, sound_brick_hit_trumpet_5, sound_brick_hit_trumpet_6,
        sound_brick_hit_trumpet_7, sound_brick_hit_trumpet_8,

        sound_brick_hit_bell_1 = 45, sound_brick_hit_bell_2, sound_brick_hit_bell_3,
        sound_brick_hit_bell_4, sound_brick_hit_bell_5, sound_brick_hit_bell_6,
        sound_brick_hit_bell_7, sound_brick_hit_bell_8,

        sound_brick_hit_xylophone_1 = 53, sound_brick_hit_xylophone_2, sound_brick_hit_xylophone_3,
        sound_brick_hit_xylophone_4, sound_brick_hit_xylophone_5, sound_brick_hit_xylophone_6,
        sound_brick_hit_xylophone_7, sound_brick_hit_xylophone_8,

        sound_Item_X = 61, sound_Item_X_1, sound_Item_X_2, sound_Item_X_3,
    }
}
