namespace Velkarion;

// Three seconds after the last ball has left, or at the press of a button, the balls take two steps a frame and time runs faster.
public sealed partial class Game
{
    private const float SpeedUpDelay = 3, ReturnHintDelay = 2;

    private SceneObject acceliconobj = null!;
    private Widget acceliconobj_up_sprite = null!;
    private AlphaTween acceliconobj_up_alpha = null!;
    private SceneObject? _fingerobj_return;

    /// <summary>The timer is running.</summary>
    private bool isaccel;

    /// <summary>The player has asked for it in this turn.</summary>
    private bool isaccelboost;

    private bool _fingerobj_return_state;
    private float acceltime, _fingerobj_return_starttime;

    /// <summary>The balls take two steps a frame.</summary>
    public bool isballaccelon { get; private set; }

    public void BallAccelBoost()
    {
        if (acceliconobj.ActiveSelf)
            return;
        isaccelboost = true;
        StartSpeedUp();
    }

    private void FindSpeedUpIcon()
    {
        var acceliconobj_up = _anchor_center.Find("accelicon/acceliconobj");
        acceliconobj_up_sprite = acceliconobj_up.Get<Widget>();
        acceliconobj_up_alpha = acceliconobj_up.Get<AlphaTween>();
        acceliconobj = acceliconobj_up.Find("accelicon");
    }

    private void StepSpeedUpTimer()
    {
        if (isaccel && (acceltime += Time.Delta) > SpeedUpDelay)
            StartSpeedUp();
    }

    private void StartSpeedUp()
    {
        (isaccel, acceltime, isballaccelon) = (false, 0, true);
        acceliconobj_up_sprite.Alpha = 1;
        acceliconobj.SetActive(true);
        acceliconobj.Get<ClipPlayer>().Play("accelicon");
        speedButtonCover.SetActive(true);
        TimeManager.Instance.AccelStart();
    }

    /// <summary>Ends the speed-up and its timer. Balls that are still sliding home keep their pace.</summary>
    private void EndSpeedUp()
    {
        (isaccel, isaccelboost, acceltime) = (false, false, 0);
        StartRoutine(AccelEnd());
        if (Account._StreamBG_Accel != Account.AccelSceneStart)
            TimeManager.Instance.AccelEnd();
    }

    /// <summary>Resuming sets the time scale to 1, whatever it was.</summary>
    private void ResumeSpeedUp()
    {
        if (Account._StreamBG_Accel == Account.AccelSpeedUp)
            TimeManager.Instance.AccelStart();
    }

    /// <summary>Fades the icon out.</summary>
    private Routine AccelEnd()
    {
        if (acceliconobj_up_sprite.Alpha != 1 || acceliconobj_up_alpha.Enabled)
            yield break;

        acceliconobj_up_alpha.Restart();
        yield return Wait.Seconds(0.3f);
        acceliconobj.SetActive(false);
        speedButtonCover.SetActive(false);
    }

    /// <summary>In the first stages a finger points at the recall button once a volley has gone on for long.</summary>
    private void StepReturnHint()
    {
        if (ShowsHints && acceliconobj.ActiveSelf && !_fingerobj_return_state
            && (_fingerobj_return_starttime += Time.Delta) > ReturnHintDelay)
            Check_Finger_ReturnAni(true);
    }

    private void Check_Finger_ReturnAni(bool changestate)
    {
        (_fingerobj_return_state, _fingerobj_return_starttime) = (changestate, 0);
        if (changestate)
            _fingerobj_return ??= Instantiate("finger", ballresetBtn.Object)?.At(30, 20);
        _fingerobj_return?.SetActive(changestate);
        _fingerobj_return?.Get<SoundCue>().FollowEffectSwitch();
    }
}
