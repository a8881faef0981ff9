/*
 * Keeps the shop's buttons in step with the account, which holds the owned skins, the skin in use
 * and the carats. OnCreate pairs each catalogue offer with a SkinButton, and Open shows the
 * balance and remembers the skin in use. OnToggleClick3 redraws the whole list, while OnBuyNewBall
 * buys or selects one skin; both end in Setting_Tab3, which sets the marks. On closing,
 * BeforeReport exchanges the ball pool if the choice has changed since opening.
 */
using static Velkarion.SoundManager.EffectType;

namespace Velkarion;

/// <summary>Sells and selects the ball skins. It reports Yes whenever it closes.</summary>
public sealed class ShopPanel : ImmediatePanel
{
    public const string TemplateName = "Panel_Shop";

    /// <summary>The price of every skin.</summary>
    public const int ball_carat = 300;

    /// <summary>The list's local y when its first shelf shows.</summary>
    public const float ListTop = 223;

    /// <summary>Opening on this tab also scrolls back to the top.</summary>
    private const int BallSkinTab = 3;

    private const float AtOnce = 1000;

    /// <summary>
    /// Indexed by skin number, from 1. The catalogue names skins 1 to 30 once each, and the loops
    /// below use each slot, so Account.SkinCount and the catalogue have to agree.
    /// </summary>
    private readonly Numbered<SkinButton> m_buyball = new(Account.SkinCount);
    private Label myjewel = null!;
    private Toggle m_toggle3 = null!;
    private SceneObject m_griditem3 = null!;
    private ScrollView m_Panel3 = null!;

    /// <summary>The skin that was in use when the shop last opened.</summary>
    private int open_balluse = 1;

    public void Open(int togglevalue)
    {
        Open();
        PlayPopup();
        ShowCarats();
        LogEvent("shop_open");
        result = MessageBox.ResultType.No;
        m_toggle3.Switch(true);
        m_griditem3.SetActive(true);
        if (togglevalue == BallSkinTab)
            m_Panel3.SpringTo(ListTop, AtOnce);
        // Read here, so that ChangeBallObj can compare it with the choice at closing, however
        // often the player switched in between.
        open_balluse = Account.Instance.m_use_millile;
    }

    public void ShopClose()
    {
        if (!isOpened)
            return;
        PlayCancel();
        Close();
    }

    public void OnToggleClick3(bool value)
    {
        // The toggle also reports being switched off, which needs no redraw.
        if (!value)
            return;

        m_griditem3.SetActive(true);
        if (m_Panel3.SpringTarget != null)
            m_Panel3.Object.LocalY = ListTop;
        m_Panel3.SpringTo(ListTop, AtOnce);
        // The order matters: Setting_Tab3_Default first settles each price, including that of the
        // skin in use, which Setting_Tab3 then leaves alone because it is passed as the exception.
        Setting_Tab3_Init();
        Setting_Tab3_Default();
        Setting_Tab3(Account.Instance.m_use_millile, Account.Instance.m_use_millile);
        PlayClick();
    }

    /// <summary>Selects the skin, buying it first if it is not owned yet.</summary>
    public void OnBuyNewBall(int skin)
    {
        var account = Account.Instance;
        var button = m_buyball[skin];
        PlayClick();
        // There are three outcomes: an owned skin is selected for free, an affordable one is
        // bought and selected, and otherwise only the click is heard. A balance of exactly 300 is
        // enough and leaves 0.
        if (account.m_shop_millile[skin])
        {
            // Hidden here because Select passes this skin as the one whose price is left as it is.
            button.Price.SetActive(false);
            button.PlayChosen();
            Select(skin);
        }
        else if (account.m_myjewel >= ball_carat)
        {
            // The price stays active under the in-use mark after a purchase. Choosing another skin
            // later hides it, since this one is then owned and no longer the exception.
            button.PlayBought();
            // Ownership and payment are changed before Select, whose save then stores them
            // together with the choice.
            account.m_shop_millile[skin] = true;
            account.ChangeCarats(-ball_carat);
            account.m_shopbuyjewel = true;
            ShowCarats();
            SoundManager.Instance.PlayEffect(PurchaseSound(skin));
            Select(skin);
            AnalyticsMgr._Instance.AnalyticsLog_ShopContent(button.Offer.AnalyticsKey);
        }
    }

    protected override void BeforeReport()
    {
        ChangeBallObj();
        result = MessageBox.ResultType.Yes;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var content = Object.Find("Group_Content");
        myjewel = content.Find<Label>("carat/Label");
        m_toggle3 = content.Find<Toggle>("Sprite_Background/Btnmissile");
        m_griditem3 = content.Find("Grid_Item3");
        m_Panel3 = m_griditem3.Find<ScrollView>("Panel");
        // Skin 7, for example, is the second drum on the third shelf, so its path is "Drag
        // contents/Group_Item3/Button_2/ani".
        foreach (var offer in ShopCatalog.Offers)
            m_buyball[offer.Skin] = new(offer, m_Panel3.Object.Find($"Drag contents/{offer.ButtonPath}/ani"));
        content.Find<Button>("Button_Exit").Clicked = ShopClose;
    }

    /// <summary>The smallest trumpet is sold with a plain click.</summary>
    private static SoundManager.EffectType PurchaseSound(int skin) => skin == 4 ? sound_btn_nomal : sound_shop_ball_sell;

    private void Select(int skin)
    {
        Account.Instance.m_use_millile = skin;
        Setting_Tab3(skin, skin);
        SaveDataUtility.Save();
    }

    private void ShowCarats()
    {
        int carats = Account.Instance.m_myjewel;
        myjewel.Text = Numerals.Of(carats);
        foreach (var button in m_buyball)
            button.ShowAffordable(carats >= ball_carat);
    }

    private void Setting_Tab3_Init()
    {
        foreach (var button in m_buyball)
            button.ResetPose();
    }

    private void Setting_Tab3_Default()
    {
        var account = Account.Instance;
        for (int skin = 1; skin <= m_buyball.Count; skin++)
            m_buyball[skin].Price.SetActive(!account.m_shop_millile[skin] && skin != account.m_use_millile);
    }

    /// <summary>Marks the owned skins and the one in use. Each argument names a skin whose price is left as it is.</summary>
    private void Setting_Tab3(int check_caratimg, int check_caratimg2)
    {
        for (int skin = 1; skin <= m_buyball.Count; skin++)
        {
            bool owned = Account.Instance.m_shop_millile[skin];
            m_buyball[skin].InUseMark.SetActive(false);
            m_buyball[skin].OwnedMark.SetActive(owned);
            if (owned && skin != check_caratimg)
                m_buyball[skin].Price.SetActive(false);
        }

        // This has to follow the loop, which has just cleared the in-use marks and given the skin
        // in use an owned mark if it is owned; the call swaps that for the in-use mark.
        ChangeUseMillile(check_caratimg2);
    }

    private void ChangeUseMillile(int check_caratimg)
    {
        int skin = Account.Instance.m_use_millile;
        // A number outside 1 to SkinCount has no button, so no skin is marked as in use.
        if (skin is < 1 or > Account.SkinCount)
            return;

        m_buyball[skin].OwnedMark.SetActive(false);
        m_buyball[skin].InUseMark.SetActive(true);
        if (skin != check_caratimg)
            m_buyball[skin].Price.SetActive(false);
    }

    private void ChangeBallObj()
    {
        int skin = Account.Instance.m_use_millile;
        // With the same skin as at opening, the existing pool is kept. Otherwise the old skin's
        // balls are deleted before the new pool is created.
        if (skin == open_balluse)
            return;
        GameUnitFactory.Instance.DeleteBallObj(open_balluse);
        GameUnitFactory.Instance.CreatePool(skin);
    }
}
