/*
 * Plays effects, notes and music through SoundManager and checks which clips start, how loud they
 * are and what is remembered. The fake audio behind the game keeps a history in Played and the
 * voices now sounding in Voices, so a test can tell a sound that started from one that still
 * rings. Time moves only through Step and Wait, which makes limits per frame, delays and fades
 * exact. Tests that count clips call Start first, to get the opening music out of the way.
 */
using static Velkarion.SoundManager.EffectType;

namespace Velkarion.Tests;

public sealed class SoundManagerTests : BareGameTests
{
    public SoundManagerTests() => game.AddPackaged("Audio");

    private static SoundManager Sound => SoundManager.Instance;
    private List<string> Played => game.Audio.Played;

    [Fact]
    public void EveryEffectHasItsPackagedClip()
    {
        Start();
        foreach (var type in Enum.GetValues<SoundManager.EffectType>().Except([None, Count]))
        {
            // Values below Count go through PlayEffect and those above it through PlayEffect_ver4.
            // The wait after it keeps the limits on repeated sounds from dropping the next one.
            Assert.True(type < Count ? Sound.PlayEffect(type) : Sound.PlayEffect_ver4(type), type.ToString());
            game.Wait(1);
        }

        Assert.Equal(63, Played.Distinct().Count());
        Assert.Equal(("sound_brick_hit_pluck_1", "sound_Item_X_3"), (Played[35], Played[^1]));
    }

    [Fact]
    public void NothingHappensBeforeInitializationOrWithoutClips()
    {
        Sound.TurnMusicOff();
        Sound.TurnEffectOff();
        // Calls before Initialize return false and do not throw, and turning the switches off then
        // stores no preference.
        Assert.False(Sound.PlayEffect(clear) || Sound.PlayEffect_ver4(clear) || Sound.PlayMusic(SoundManager.MusicType.Count));

        game.Files.Clear();
        Sound.Initialize();
        Assert.False(Sound.PlayEffect(clear) || Sound.PlayEffect_ver4(clear) || Sound.PlayMusic(SoundManager.MusicType.Count));
        Assert.Empty(Played.Concat(game.Preferences.Keys).Concat(game.Log.Problems));
    }

    [Fact]
    public void AnInterfaceSoundStartsOnceAFrameAndADelayHoldsItBack()
    {
        Start();
        Assert.Equal((true, false), (Sound.PlayEffect(clear), Sound.PlayEffect(clear)));
        game.Step();
        Assert.True(Sound.PlayEffect(clear, 0.5f));
        game.Wait(0.4f);
        // Only 0.4 of the 0.5 seconds have passed, so this is dropped and the count stays at 2.
        Sound.PlayEffect(clear, 0.5f);
        Assert.Equal(2, Played.Count);

        game.Wait(0.2f);
        // With delaystart the sound is held first: it starts during the next wait, not at the
        // call.
        Sound.PlayEffect(clear, 0.5f, delaystart: true);
        Assert.Equal(2, Played.Count);
        game.Wait(0.6f);
        Sound.PlayEffect(clear, 5);
        game.Step();
        Sound.ClearEffect();
        Sound.PlayEffect(clear, 5);
        // After the first two come the held sound, the one with a delay of 5, and one more that
        // starts at once because ClearEffect dropped that delay.
        Assert.Equal(5, Played.Count);
    }

    [Fact]
    public void OneNoteAndOneItemSoundStartUntilScaledTimeMoves()
    {
        Start();
        // Bell and drum share one turn, and the two item sounds share another, so the second of
        // either pair is refused.
        bool[] Hits() => [.. new[] { sound_brick_hit_bell_1, sound_brick_hit_drum_2, sound_Item_X, sound_Item_X_3 }
            .Select(type => Sound.PlayEffect_ver4(type))];
        Assert.Equal([true, false, true, false], Hits());

        TimeManager.Instance.Pause();
        game.Step(3);
        Assert.DoesNotContain(true, Hits());

        TimeManager.Instance.Resume();
        game.Step();
        Assert.Equal([true, false, true, false], Hits());
        // Two sounds from the first round and two from the last; the loop check leaves out the
        // music.
        Assert.Equal(4, game.Audio.Voices.Values.Count(voice => voice.Volume == 0.3f && !voice.Loop));
    }

    [Fact]
    public void NotesBeyondThirtyAreDroppedUntilOneHasRungOut()
    {
        // Gives the note the length of the music piece, so that none of the forty ends while they
        // are being started.
        game.Files["Audio/sound_brick_hit_bell_1.wav"] = game.Files["Audio/bgm/Count.wav"];
        Start();
        // PlayNotes expects true from every call, so the ten dropped notes report success as well.
        PlayNotes(40);
        Assert.Equal(30, Played.Count);

        game.Wait(Sound.GetPlayMusic()!.Clip!.Length);
        PlayNotes(1);
        Assert.Equal(31, Played.Count);
    }

    [Fact]
    public void PlayingNotesAllocatesNothing()
    {
        game.Restart(withAudio: false);
        Start();
        // A warm-up, so that work done only on first use, such as compiling the methods, is not
        // measured.
        PlayNotes(100);

        long before = GC.GetAllocatedBytesForCurrentThread();
        PlayNotes(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void MusicFadesInFromSilenceAndOverToTheNextPiece()
    {
        Sound.Initialize();
        var first = Sound.GetPlayMusic()!;
        Assert.Equal(("Count", 0, true), Assert.Single(game.Audio.Voices).Value);
        game.Wait(0.35f);
        Assert.Equal(1, first.Volume);

        Sound.PlayMusic(SoundManager.MusicType.Count);
        var second = Sound.GetPlayMusic()!;
        // Six frames are 0.1 seconds, a third of the 0.3-second crossfade, so the new piece is at
        // 1/3 and the old one at 2/3.
        game.Step(6);
        Assert.Equal(1 / 3f, second.Volume, 0.001f);
        Assert.Equal(2 / 3f, first.Volume, 0.001f);
        game.Wait(0.25f);
        Assert.Equal((false, true), (first.IsPlaying, second.IsPlaying));

        Sound.StopMusic();
        game.Wait(0.35f);
        Assert.Empty(game.Audio.Voices);
        // Turning music on starts it at full volume at once, unlike the fade after Initialize.
        Sound.TurnMusicOn();
        Assert.Equal(("Count", 1, true), Assert.Single(game.Audio.Voices).Value);
    }

    [Fact]
    public void TheSwitchesSilenceAtOnceAndAreRemembered()
    {
        Start();
        Sound.PlayEffect(clear);
        Sound.PlayEffect_ver4(sound_brick_hit_bell_1);
        Sound.TurnMusicOff();
        Sound.TurnEffectOff();
        // Music and interface sound are cut off, but a note already ringing is left to end.
        Assert.Equal("sound_brick_hit_bell_1", Assert.Single(game.Audio.Voices).Value.Clip);

        game.Restart();
        Played.Clear();
        Sound.Initialize();
        // Both calls return true with effects switched off, so the result does not tell whether
        // anything was heard.
        Assert.True(Sound.PlayEffect(clear) && Sound.PlayEffect_ver4(sound_brick_hit_bell_1));
        // With onlyoption the setting is stored but no music starts, as the empty list shows.
        Sound.TurnMusicOn(onlyoption: true);
        Assert.Empty(Played);
        Assert.Equal((1, 0), (game.Preferences.GetInt("MusicOn", -1), game.Preferences.GetInt("EffectOn", -1)));

        Sound.TurnMusicOn();
        Sound.TurnEffectOn();
        Sound.PlayEffect(lose);
        Assert.Equal(["Count", "lose"], Played);
    }

    /// <summary>
    /// The wait outlasts the opening fade, and clearing the history makes Played hold only what the
    /// test itself starts.
    /// </summary>
    private void Start()
    {
        Sound.Initialize();
        game.Wait(0.5f);
        Played.Clear();
    }

    private void PlayNotes(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            Assert.True(Sound.PlayEffect_ver4(sound_brick_hit_bell_1));
            game.Step();
        }
    }
}
