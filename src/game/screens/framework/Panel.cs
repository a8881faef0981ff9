namespace Velkarion;

/// <summary>
/// A screen. While open it is on the <see cref="PanelManager"/>'s stack; closed, it stays inactive until it is opened again.
/// </summary>
public class Panel : Component
{
    protected List<Tween> oncePlayTweeners = [];

    /// <summary>Seconds for which a closing panel stays visible.</summary>
    protected float tweenDuration;

    protected bool isApplicationQuitting;
    private bool hasBeenOpened;

    public bool isOpened { get; private set; }

    /// <summary>
    /// Whether <see cref="BackButtonHandler"/> may close it. Otherwise its scene decides what the back key does.
    /// </summary>
    public virtual bool ClosesOnBackKey => true;

    /// <returns>False when it was open already.</returns>
    public virtual bool Open()
    {
        if (isOpened)
            return false;

        PanelManager.Instance.Push(this);
        StopAllRoutines();
        Object.SetActive(true);
        foreach (var tween in oncePlayTweeners)
            tween.Restart();
        ApplyLanguage();
        isOpened = hasBeenOpened = true;
        return true;
    }

    /// <summary>Plays the opening tweens backwards, then hides the panel.</summary>
    /// <returns>False when it was not open.</returns>
    public virtual bool Close()
    {
        if (!LeaveStack())
            return false;

        foreach (var tween in oncePlayTweeners)
        {
            tween.PlayReverse();
            tween.ResetToBeginning();
        }

        if (Object.ActiveInHierarchy)
            StartRoutine(CloseAfterDelay(tweenDuration));
        return true;
    }

    public virtual void OnBackKey() => Close();

    public virtual void ApplyLanguage() { }

    /// <summary>The panel stops being the top of the stack, or becomes the top again.</summary>
    public virtual void OnSetFocus(bool value) { }

    public virtual void InternalClose() => Object.SetActive(false);

    public virtual void GatherOncePlayTweeners()
    {
        oncePlayTweeners = Object.GetAll<Tween>(includeInactive: false).FindAll(tween => tween.Style == TweenStyle.Once);
        tweenDuration = oncePlayTweeners.Select(tween => tween.Delay + tween.Duration).DefaultIfEmpty().Max();
    }

    /// <param name="delay">Real seconds, so that a panel also closes while the game is paused.</param>
    public Routine CloseAfterDelay(float delay)
    {
        if (delay > 0)
            yield return Wait.RealSeconds(delay);
        InternalClose();
    }

    public float GetTweenDuration() => tweenDuration;

    protected static void PlayClick() => SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);

    protected static void PlayCancel() => SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_cancel);

    protected static void PlayPopup() => SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_popup);

    protected static void LogEvent(string name) => AnalyticsMgr._Instance.AnalyticsLog(name);

    /// <summary>Has the content laid out afresh once it has opened.</summary>
    protected static Routine LayOutAgain(SceneObject content)
    {
        yield return Wait.RealSeconds(0.5f);
        content.SetActive(false);
        content.SetActive(true);
    }

    /// <summary>What every way of closing begins with. False when the panel was not open.</summary>
    protected bool LeaveStack()
    {
        if (!isOpened)
            return false;

        PanelManager.Instance.Pop(this);
        StopAllRoutines();
        isOpened = false;
        return true;
    }

    protected override void OnCreate() => GatherOncePlayTweeners();

    /// <summary>A panel that its scene shows from the start opens itself.</summary>
    protected override void OnStart()
    {
        if (!hasBeenOpened)
            Open();
    }

    protected override void OnApplicationQuit() => isApplicationQuitting = true;

    protected override void OnDestroy()
    {
        if (!isApplicationQuitting)
            Close();
    }
}
