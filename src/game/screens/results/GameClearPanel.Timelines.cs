using static Velkarion.SoundManager;

namespace Velkarion;

// The opening and one of the three timelines run side by side. All of them end when the panel closes.
public sealed partial class GameClearPanel
{
    public const string StarEffectName = "Star_01_Anim_03";

    /// <summary>Seconds from a new star's appearing to its landing.</summary>
    public const float StarFlight = 0.25f;

    private readonly List<VisualEffect> visualEffect = [];

    /// <summary>The opening is over, and the back key may leave.</summary>
    private bool hasSettled;

    private bool IsRewardDue => beforestarcount + addclearstar >= Gauge.Threshold;

    /// <summary>The timeline will open a popup, and unlocks the buttons itself. Only a stage clear asks for a review.</summary>
    private bool IsPopupDue => IsStage ? iscleared && (IsRewardDue || Account.Instance._ReviewOn) : IsRewardDue;

    public static string StarClip(int number) => number == 1 ? "clear_star" : "clear_star_LR";

    /// <summary>Opens the review prompt, if one is due, once the reward popup has gone.</summary>
    public Routine SrartReviewPopup()
    {
        while (rewardpanelopen)
            yield return Wait.Frame;
        yield return Wait.RealSeconds(0.3f);
        if (!Account.Instance._ReviewOn)
            yield break;

        rewviewpanelopen = PanelUtility.OpenPanel(ref ReviewPanel, GameReviewPanel.TemplateName) != null;
        ReviewPanel?.SetCallback(_ => rewviewpanelopen = false);
    }

    private Routine Opening()
    {
        yield return Wait.Seconds(1.16f);
        if (!IsPopupDue)
            UnlockButtons();
        yield return Wait.Seconds(0.17f);
        if (!IsPopupDue)
            UnlockAdButton();
        hasSettled = true;
    }

    private Routine ClearTimeline()
    {
        yield return Wait.Seconds(0.4f);
        SoundManager.Instance.PlayEffect(EffectType.clear);
        for (int number = 1, last = Math.Clamp(getclearstar, 1, StarCount); number <= last; number++)
        {
            if (number > addclearstar_before)
                StartRoutine(LandStar(number));
            yield return Wait.Seconds(number < last ? 0.3f : 0.8f);
        }

        if (!IsPopupDue)
            yield break;

        StartRoutine(UnlockBehindPopup());
        if (IsRewardDue)
        {
            GetReward();
            yield return Wait.Seconds(0.3f);
        }

        StartRoutine(SrartReviewPopup());
    }

    private static Routine LossTimeline()
    {
        yield return Wait.Seconds(0.4f);
        SoundManager.Instance.PlayEffect(EffectType.lose);
    }

    private Routine ModeTimeline()
    {
        yield return Wait.Seconds(0.43f);
        SoundManager.Instance.PlayEffect(EffectType.clear);
        if (addclearstar > 0)
        {
            yield return Wait.Seconds(0.15f);
            yield return Wait.For(StartRoutine(rightmode.Fill(beforestarcount, addclearstar, Time)));
        }

        yield return Wait.Seconds(0.3f);
        if (!IsRewardDue)
            yield break;

        GetReward();
        StartRoutine(UnlockBehindPopup());
    }

    private Routine LandStar(int number)
    {
        SceneObject star = Stars[number - 1], image = star.Find("img");
        image.SetActive(true);
        image.Get<ClipPlayer>().Play(StarClip(number));

        yield return Wait.Seconds(StarFlight);
        star.Find("fx").SetActive(true);
        if (GameUnitFactory.Instance.CreateVisualEffect(StarEffectName, Vector2.Zero, pos_local: true, star) is { } burst)
            visualEffect.Add(burst);

        yield return Wait.Seconds(0.1f);
        if (addclearstar >= 1)
            rightstage.Gain(beforestarcount + number - addclearstar_before);
    }

    private Routine UnlockBehindPopup()
    {
        yield return Wait.Seconds(0.3f);
        UnlockButtons();
        UnlockAdButton();
    }
}
