namespace Velkarion;

// The buttons under the board: the boosters and the aim bar between volleys; recall, cancel and speed-up during one.
public sealed partial class Game
{
    private ButtonGroup btngroup1 = null!, btngroup2 = null!;
    private HitArea ballplusbtn = null!, ballthunderbtn = null!, ballplusbtn_ad = null!;
    private HitArea ballresetBtn = null!, ballreturnBtn = null!;
    private ScaleTween ballresetBtn_scale = null!;
    private SceneObject speedButtonCover = null!;

    /// <summary>The group that is showing, or on its way in.</summary>
    private ButtonGroup currentButtons = null!;

    private FrameTask? buttonSwap;

    /// <summary>A rewarded advertisement was ready when the game began, so the first turns offer the plus-ball for one.</summary>
    private bool m_thisstage_adload;

    /// <summary>That advertisement was broken off; the buttons are chosen again once another has loaded.</summary>
    private bool m_thisstage_adload_buyball;

    [Flags]
    private enum Boosters
    {
        Thunder = 1,
        PlusBall = 2,
        Both = Thunder | PlusBall,
    }

    /// <summary>Swaps to the volley's buttons, unless input is blocked.</summary>
    public void ChangeBtnGroup1()
    {
        if (!noclickobj.ActiveSelf)
            ChangeBtnPlay1();
    }

    private void ChangeBtnPlay1() => SwapButtons(btngroup1, btngroup2, settleTime: 0.31f);

    private void FindButtons()
    {
        SceneObject between = m_objbottom_panel.Find("Btn1"), during = m_objbottom_panel.Find("Btn2");
        ballplusbtn = between.Find<HitArea>("btn_item_ballplus");
        ballthunderbtn = between.Find<HitArea>("btn_item_damage");
        ballplusbtn_ad = between.Find<HitArea>("btn_item_get");
        boardbarangle = between.Find("BarBtn/BarAngle");
        ballresetBtn = during.Find<HitArea>("BallReset");
        ballreturnBtn = during.Find<HitArea>("BallReturn");
        ballresetBtn_scale = during.Find<ScaleTween>("BallReset/Icon");
        speedButtonCover = during.Find("BallAccel/cover");
        currentButtons = btngroup1 = new(between, ballplusbtn, ballthunderbtn, ballplusbtn_ad);
        btngroup2 = new(during, ballresetBtn, ballreturnBtn);
        m_warningobj = _anchor_center.Find<ClipPlayer>("Warning");
        FindSpeedUpIcon();
    }

    private void SetUpButtons()
    {
        m_thisstage_adload = Ads.CheckRewardAD();
        ShowItemButtons(watchAd: m_thisstage_adload);
        ItemReseting(Boosters.Both);
    }

    /// <summary>A booster's button shows how many the player owns or, with none, its price.</summary>
    private void ItemReseting(Boosters _type)
    {
        if (_type.HasFlag(Boosters.PlusBall))
            ShowStock(ballplusbtn.Object, Account.m_myplusballcount);
        if (_type.HasFlag(Boosters.Thunder))
            ShowStock(ballthunderbtn.Object, Account.m_mythunderballcount);

        static void ShowStock(SceneObject button, int owned)
        {
            button.Find("carat").SetActive(owned <= 0);
            button.Find<Label>("number/Label").Text = owned > 0 ? Numerals.Times(owned) : "";
        }
    }

    /// <summary>A price that the player cannot pay is shown in red.</summary>
    private void MarkPrices()
    {
        Mark(ballplusbtn, BoosterPrice);
        Mark(ballthunderbtn, BoosterPrice);
        Mark(ballreturnBtn, TurnCancelPrice);

        static void Mark(HitArea button, int price) =>
            button.Object.Find<Label>("carat/Label").Color = Account.m_myjewel < price ? Palette.Danger : Palette.Text;
    }

    private void ShowItemButtons(bool watchAd)
    {
        ballplusbtn_ad.Object.SetActive(watchAd);
        ballplusbtn.Object.SetActive(!watchAd);
        ballthunderbtn.Object.SetActive(!watchAd);
    }

    /// <summary>Greys a booster's button out and stills its glow, or the reverse.</summary>
    private static void ShowSpent(HitArea button, bool spent)
    {
        button.Object.Find("cover").SetActive(spent);
        button.Object.Find("tween_bg").SetActive(!spent);
        button.Object.TryFind("ballplus_get")?.SetActive(!spent);
        button.Object.TryFind("img_x2")?.Get<ScaleTween>().Enabled = !spent;
    }

    private void ChooseItemButtonsAfterAdLoad()
    {
        if (!m_thisstage_adload_buyball || !Account.m_videoview_load)
            return;

        m_thisstage_adload_buyball = false;
        ShowItemButtons(watchAd: m_thisstage_adload && (start_plusballcount <= 0 || (start_plusballcount == 1 && !isballplus)));
        ShowSpent(ballplusbtn_ad, false);
    }

    /// <summary>The swap at the start of a volley.</summary>
    private void ProcessFire2()
    {
        btngroup2.SetPressable(false);
        SwapButtons(btngroup1, btngroup2, settleTime: 0.206f);
    }

    /// <summary>The swap back to the boosters.</summary>
    /// <param name="isballplus_changepanel">A plus-ball is still in force, as after a cancelled turn.</param>
    private void ChangeBtnPlay2(bool isballplus_changepanel)
    {
        if (currentButtons == btngroup1)
            return;

        ShowSpent(ballplusbtn, isballplus_changepanel);
        ShowSpent(ballplusbtn_ad, isballplus_changepanel);
        ShowItemButtons(watchAd: m_thisstage_adload && (start_plusballcount <= 0 || (start_plusballcount == 1 && isballreturn)));
        SwapButtons(btngroup2, btngroup1, settleTime: 0.31f);
    }

    /// <summary>A volley can be over before its swap is, so a new swap takes over from one that is still running.</summary>
    private void SwapButtons(ButtonGroup from, ButtonGroup to, float settleTime)
    {
        if (currentButtons == to)
            return;

        currentButtons = to;
        buttonSwap?.Stop();
        buttonSwap = StartRoutine(from.SwapFor(to, settleTime));
    }
}
