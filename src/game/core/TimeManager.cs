namespace Velkarion;

/// <summary>Owns the time scale: 0 while anything holds a pause, 1.5 during a speed-up, otherwise 1.</summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    public const float SpeedUpScale = 1.5f;

    private int pauseCount;

    public bool IsPaused() => pauseCount > 0;

    public int GetPauseCount() => pauseCount;

    public void Pause()
    {
        if (pauseCount++ <= 0)
            Time.Scale = 0;
    }

    /// <summary>The last resume returns to normal speed, also from a speed-up; the play field starts that again itself.</summary>
    public void Resume()
    {
        pauseCount--;
        RunAt(1);
    }

    public void AccelStart()
    {
        Account.Instance._StreamBG_Accel = Account.AccelSpeedUp;
        RunAt(SpeedUpScale);
    }

    public void AccelEnd()
    {
        RunAt(1);
        Account.Instance._StreamBG_Accel = Account.AccelNormal;
    }

    private void RunAt(float scale)
    {
        if (!IsPaused())
            Time.Scale = scale;
    }
}
