namespace Velkarion;

public sealed partial class SoundManager
{
    /// <summary>In scaled seconds.</summary>
    public const float BGM_FADE_DURATION = 0.3f;

    private const string MusicKey = "MusicOn";

    /// <summary>The current music, and the one before it that fades out.</summary>
    private readonly SoundSource[] musics = new SoundSource[2];

    public bool musicOn { get; private set; }

    public bool IsMusicOn() => musicOn;

    public SoundSource? GetPlayMusic() => initialized ? musics[0] : null;

    /// <summary>Fades over to a piece of music; false when there is no such clip.</summary>
    public bool PlayMusic(MusicType musicType)
    {
        if (!initialized || ResourceManager.Load<AudioClip>("Audio/bgm", musicType.ToString()) is not { } clip)
            return false;

        StopAllRoutines();
        StartRoutine(FadeMusic(clip));
        return true;
    }

    public bool StopMusic()
    {
        if (initialized)
            StartRoutine(StopMusic_Co());
        return initialized;
    }

    /// <param name="onlyoption">Stores the switch without starting the music.</param>
    public void TurnMusicOn(bool onlyoption = false)
    {
        if (!initialized)
            return;

        musicOn = StoreSwitch(MusicKey, true);
        if (!onlyoption)
            musics[0].Play();
    }

    public void TurnMusicOff()
    {
        if (!initialized)
            return;

        musicOn = StoreSwitch(MusicKey, false);
        foreach (var source in musics)
            source.Stop();
    }

    private Routine FadeMusic(AudioClip clip)
    {
        Array.Reverse(musics);
        var (rising, falling) = (musics[0], musics[1]);
        rising.Clip = clip;
        if (musicOn)
        {
            // From silence: a first frame at full volume would be heard as a click.
            rising.Volume = 0;
            rising.Play();
            foreach (float share in Fade())
            {
                (rising.Volume, falling.Volume) = (share, 1 - share);
                yield return Wait.Frame;
            }
        }

        rising.Volume = 1;
        falling.Stop();
    }

    private Routine StopMusic_Co()
    {
        var music = musics[0];
        foreach (float share in musicOn ? Fade() : [])
        {
            music.Volume = 1 - share;
            yield return Wait.Frame;
        }

        music.Stop();

        // Or the switch would later bring it back unheard.
        music.Volume = 1;
    }

    /// <summary>How far a fade that begins now has come, each time it is asked, until it is over.</summary>
    private IEnumerable<float> Fade()
    {
        for (double start = Time.Now; Time.Now - start < BGM_FADE_DURATION;)
            yield return (float)(Time.Now - start) / BGM_FADE_DURATION;
    }
}
