namespace Velkarion;

// The plus-ball, which multiplies the coming volley, and the lightning. Both are used while the player aims.
public sealed partial class Game
{
    /// <summary>Carats, when the player owns none of the booster.</summary>
    public const int BoosterPrice = 100;

    /// <summary>Seconds from the lightning's button to its strike.</summary>
    public const float LightningDelay = 1.35f;

    /// <summary>A booster's animation is running.</summary>
    private bool isitem;

    /// <summary>This turn's volley has a plus-ball.</summary>
    private bool isballplus;

    private bool isthunder;

    /// <summary>The plus-ball's advertisement has closed, and its reward has yet to be looked for.</summary>
    private bool m_viewvideo_end_startad;

    private bool CanUseBooster => state == State.Control && !IsVolleyInPlay && !noclickobj.ActiveSelf && !isitem;
    private bool CanUsePlusBall => CanUseBooster && !isballplus && !isballreturn;

    public void BallBuy()
    {
        if (!CanUsePlusBall)
            return;

        if (PayForBooster(ref Account.m_myplusballcount))
            StartRoutine(BallBuyAni());
        Click();
    }

    public void BallBuy_AD()
    {
        if (!CanUsePlusBall)
            return;

        Analytics.AnalyticsLog("item_07_click");
        Ads.ShowRewardAd(
            outcome => m_viewvideo_end_startad |= outcome == AdMgr.ADRewardType.Close, AdMgr.RewardSpot.GameStartBall);
    }

    public void BallThunder()
    {
        if (!CanUseBooster || isthunder)
            return;

        if (PayForBooster(ref Account.m_mythunderballcount))
            StartRoutine(FireBomb());
        Click();
    }

    /// <summary>Takes an owned booster, or else its price; false when the player has neither.</summary>
    private bool PayForBooster(ref int owned)
    {
        int price = owned > 0 ? 0 : BoosterPrice;
        if (Account.m_myjewel < price)
            return false;

        if (owned > 0)
            owned--;
        Spend(price);
        ItemReseting(Boosters.Both);
        return true;
    }

    private void StepStartReward()
    {
        // An advertisement that closes on a volley in flight pays into the next one: this one's balls are counted out. Nor
        // does it add to a plus-ball that a cancelled turn kept.
        if (!m_viewvideo_end_startad || state != State.Control || IsVolleyInPlay || isballplus)
            return;

        m_viewvideo_end_startad = false;
        if (Account.m_videoview_game_startball)
        {
            Account.m_videoview_game_startball = false;
            BallBuyAni_AD_Install();
        }
        else
        {
            m_thisstage_adload_buyball = true;
            ShowSpent(ballplusbtn_ad, true);
        }
    }

    private void BallBuyAni_AD_Install() => StartRoutine(BallBuyAni_AD());

    private Routine BallBuyAni() => AddBalls(ballplusbtn, BallCountChange.PlusBall, "item_02", delay: 0);

    private Routine BallBuyAni_AD() => AddBalls(ballplusbtn_ad, BallCountChange.RewardedPlusBall, "item_07", delay: 0.3f);

    private Routine AddBalls(HitArea button, BallCountChange change, string analyticsEvent, float delay)
    {
        isitem = isballplus = true;
        noclickobj.SetActive(true);
        ShowSpent(button, true);
        if (delay > 0)
            yield return Wait.Seconds(delay);

        Analytics.AnalyticsLog(analyticsEvent);
        var effect = Borrow(m_thisturn_useeffect,
            Factory.CreateVisualEffect("item_missileplus", Vector2.Zero, pos_local: true, dummyBall.Object.Parent));
        yield return Wait.Seconds(0.5f);

        effect?.Stop();
        noclickobj.SetActive(false);
        ChangeBasicBallCount(change);
        yield return WaitFor(CountUpAfter(0.8f));

        CalCulateFireBallCount();
        ChangeBallSize();
        yield return Wait.Seconds(0.5f);
        isitem = false;
    }

    /// <summary>Takes 40 percent of what every brick in sight has left. A later cancel of the turn does not undo it.</summary>
    private Routine FireBomb()
    {
        isitem = isthunder = true;
        noclickobj.SetActive(true);
        ShowSpent(ballthunderbtn, true);
        Borrow(
            m_thisturn_useeffect, Factory.CreateVisualEffect("item_whole_atk", new(0, -0.08f), pos_local: false, parent: null));
        Instantiate("lightning", Object)?.Destroy(1.5f);
        yield return Wait.Seconds(LightningDelay);

        Analytics.AnalyticsLog("item_01");
        foreach (var brick in Bricks.Where(brick => brick.Object.ActiveSelf).ToList())
            Strike(brick, 40, percent: true);
        yield return Wait.Seconds(0.05f);
        ChangeLayer();
        yield return Wait.Seconds(0.2f);

        noclickobj.SetActive(false);
        save_current_blockstate();
        currentturn_addscore = 0;
        ShowSpent(ballthunderbtn, false);
        ballthunderbtn.Object.Find<AlphaTween>("tween_bg").Restart();
        isitem = isthunder = false;
    }
}
