/*
 * Drives the settings panel by taps and compares the account, the stored record, the picture on
 * screen and the events sent. Each test first arranges the account or the fake services, then
 * opens the panel through the fixture, because the panel has to start from that state. Closing and
 * opening again within one test shows what is carried over between openings and what starts
 * afresh, such as the single reward request.
 */
using static Velkarion.MessageBox;

namespace Velkarion.Tests;

public sealed class SettingsTests : SettingsFixture
{
    private FakeCustomerService Server => player.Services.CustomerService;

    private bool ShowsSquareBanner => player.Services.Ads.Shows(BannerShape.Square);

    [Fact]
    public void TheSwitchesActAtOnceAndShowTheirStateAtTheNextOpening()
    {
        SoundManager.Instance.Initialize();
        GlobalVariables.Instance.Initialize();
        Open();
        player.Tap("Button_Sound");
        player.Tap("Button_Notice");
        // Two taps turn three flags off, since the sound button drives both music and effects.
        Assert.Equal((false, false, false), Switches());

        player.Tap("Button_Close");
        Open();
        Assert.True(player.Sees("Button_Sound/bgmObj/img_off") && player.Sees("Button_Notice/bgmObj/img_off"));
        player.Tap("Button_Sound");
        player.Tap("Button_Notice");
        // The first close used the button and this one uses the back key; each must report Yes.
        player.Back();

        Assert.Equal((true, true, true), Switches());
        Assert.Equal(["Sound_Off", "Alarm_Off", "Sound_On", "Alarm_On"], Events);
        Assert.Equal([ResultType.Yes, ResultType.Yes], reports);

        static (bool, bool, bool) Switches() =>
            (SoundManager.Instance.musicOn, SoundManager.Instance.effectOn, GlobalVariables.Instance.alarmOn);
    }

    [Fact]
    public void TheServicesButtonSignsInRemembersTheOutcomeAndNeverSignsOut()
    {
        (Account.m_lastserviceslogin, Games.RefusesSignIn) = (true, true);
        Open();
        // The account starts out with the last sign-in remembered, so a panel that saved without
        // recording the refusal would store true here.
        Assert.Equal((false, false), Press());

        Games.RefusesSignIn = false;
        Assert.Equal((true, true), Press());
        // This third tap logs a log-out event, yet the stored flag and the picture must stay as
        // they were.
        Assert.Equal((true, true), Press());
        Assert.Equal(["GooglePlay_LogIn", "GooglePlay_LogIn", "GooglePlay_LogOut"], Events);

        (bool Remembered, bool Shown) Press()
        {
            player.Tap("Button_services");
            player.Step(2);
            return (Saved.lastgooglelogin, player.Sees("Button_services/bgmObj/img_off"));
        }
    }

    [Fact]
    public void TheShortcutsLeadOutAndTheHelpHidesTheSquareBannerMeanwhile()
    {
        Open();
        player.Tap("Button_Review");
        player.Tap("Button_Share");
        player.Tap("Button_Email");
        Assert.Equal(["btn_Review", "btn_sharing_setting", "btn_Email"], Events);
        Assert.Single(player.Services.Device.Shared);
        // Assert.Collection also fixes the count and the order: the review opens the store page,
        // the mail button a mailto link, and sharing opens no address.
        Assert.Collection(player.Services.Device.OpenedUrls,
            url => Assert.Equal(Links.StoreListing, url), url => Assert.StartsWith("mailto:", url));

        player.Tap("Button_help");
        Assert.False(ShowsSquareBanner);
        player.Back();
        Assert.True(ShowsSquareBanner);
        AssertBackInSettings();
    }

    /// <summary>
    /// Rewards in one reply add up: codes 1, 2 and 3 give 300 + 550 + 1200 = 2050 carats. Codes 99
    /// and 10 pay nothing and get no line of text, but they do not keep the codes after them from
    /// paying. Code 12 brings no carats, so the last row stays at the 300 of code 1, but it sets
    /// adfreebuy.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 2050, 0, "Carats +300\nCarats +550\nCarats +1200")]
    [InlineData(new[] { 4, 99, 5, 6 }, 27900, 0, "Carats +3900\nCarats +7000\nCarats +17000")]
    [InlineData(new[] { 10, 7 }, 5000, 15, "Carat and booster bundle")]
    [InlineData(new[] { 8, 9 }, 13100, 40, "Grand bundle\nStarter bundle")]
    [InlineData(new[] { 1, 12 }, 300, 0, "Carats +300\nNo more banners or ad breaks")]
    public void RewardsAreGrantedSavedAndNamed(int[] codes, int carats, int boosters, string names)
    {
        // The name has to be set before the panel opens, or the reward button cannot be tapped.
        Account.m_userid = Server.Name;
        Server.Rewards.AddRange(codes);
        Open();

        player.Tap("Button_reward");

        Assert.Equal(names, player.TextOf("Label1"));
        Assert.Equal((carats, boosters), (Saved.jewelCounts, Account.m_myplusballcount));
        Assert.Equal(codes.Contains(12), Saved.adfreebuy);
        // Code 12 must also take down the banner that Open has just put up, while the other codes
        // leave it alone.
        Assert.Equal(!codes.Contains(12), ShowsSquareBanner);
    }

    /// <summary>
    /// The second row holds the neighbours of the paying codes 1 to 9 and 12, so a lookup that is
    /// off by one would grant something and fail.
    /// </summary>
    [Theory]
    [InlineData(new[] { 99 })]
    [InlineData(new[] { 0, 10, 11, 13, -1 })]
    public void ARewardReplyThatGrantsNothingSaysThereIsNoReward(int[] codes)
    {
        Account.m_userid = Server.Name;
        Server.Rewards.AddRange(codes);
        Open();

        player.Tap("Button_reward");

        Dismiss("noreward");
        Assert.Equal((0, 0, false), (Account.m_myjewel, Account.m_myplusballcount, Account.m_adfree));
    }

    [Fact]
    public void AReplyGrantsAHundredRewardsAtMostAndIsSavedOnce()
    {
        Account.m_userid = Server.Name;
        Server.Rewards.AddRange(Enumerable.Repeat(1, 1000));
        Open();
        // Taken after the opening, so that the difference counts only the writes that the tap
        // causes.
        int writes = preferences.Writes;

        player.Tap("Button_reward");

        // Each reward of code 1 is worth 300 carats. Those beyond the limit are dropped, and the
        // ones that count share a single write instead of one each.
        Assert.Equal((CustomerServiceRewards.MostRewardsAReply * 300, 1), (Saved.jewelCounts, preferences.Writes - writes));
        Assert.Contains("1000 rewards", Assert.Single(player.Log.Problems));
    }

    [Fact]
    public void RewardsNeedANameAndTheServerIsAskedOnceAnOpening()
    {
        Open();
        Assert.False(player.CanTap("Button_reward"));
        player.Back();

        (Account.m_userid, Server.IsReachable) = (Server.Name, false);
        Server.Rewards.Add(1);
        Open();
        Assert.Equal(Server.Name, player.TextOf("Label_reward"));
        player.Tap("Button_reward");
        Dismiss("noreward");

        // The server would answer now, but the failed attempt has used up the one request of this
        // opening, so the popup stays the same.
        Server.IsReachable = true;
        player.Tap("Button_reward");
        Dismiss("noreward");
        Assert.Single(Server.Requests);

        player.Back();
        Open();
        player.Tap("Button_reward");
        // A new opening may ask again, and the waiting code 1 then pays its 300 carats.
        Assert.Equal(300, Account.m_myjewel);
    }

    [Fact]
    public void ConsentIsWithdrawnOnlyByConfirmingTheSecondPage()
    {
        Account.m_country_in_europe = Account.m_gdpr_agree = true;
        Open();
        // The shortcuts test taps this same button; with the European flag set it must not be
        // shown.
        Assert.False(player.Sees("Button_Review"));

        // Cancel on page one only leads on to page two, where cancel keeps the consent and ok
        // withdraws it. These calls leave without withdrawing: by reading the policy and agreeing,
        // by cancelling on page two, and by going back from page two.
        Answer("Button_policy", "1/Button_ok");
        Answer("1/Button_cancel", "2/Button_cancel");
        Answer("1/Button_cancel");
        player.Back();
        Open();
        Assert.False(player.Sees("popup_GDPR"));
        Assert.True(Account.m_gdpr_agree && !player.World.QuitRequested);
        Assert.Equal([Links.PrivacyEnglish], player.Services.Device.OpenedUrls);

        // Stores a record in which consent is given, so that the false read below can only come
        // from the withdrawal.
        SaveDataUtility.Save();
        Answer("1/Button_cancel", "2/Button_ok");
        Assert.True(!Saved.gdpr_agree && player.World.QuitRequested);

        void Answer(params string[] buttons)
        {
            player.Tap("Button_gdpr");
            player.Wait(0.5f);
            foreach (string button in buttons)
                player.Tap(button);
        }
    }

    /// <summary>
    /// The AR row expects a caption size of 26 against 22 in the others, so the size must follow
    /// the language along with the text.
    /// </summary>
    [Theory]
    [InlineData(1, "KR", 22)]
    [InlineData(11, "AR", 26)]
    [InlineData(18, "HI", 22)]
    [InlineData(19, "VI", 22)]
    public void AChosenLanguageIsMarkedAtOnceAndSavedOnClosing(int row, string code, float captionSize)
    {
        Open();
        player.Tap("Button_Language");
        player.Wait(0.5f);
        Assert.Empty(Uncovered());

        player.Tap($"menu/{row}");
        Assert.Equal([$"{row}"], Uncovered());
        Assert.Equal(captionSize, player.Find("Button_help/Label").Get<Label>().FontSize);

        player.Back();
        Assert.Equal(code, Saved.lastlanguage);
        AssertBackInSettings();

        // A row counts as chosen when its cover is inactive. The list is therefore empty before a
        // choice and must hold exactly one name after it, which also catches an old mark that was
        // left standing.
        IEnumerable<string> Uncovered() =>
            player.Find("menu").Where(each => !each.Find("cover").ActiveSelf).Select(each => each.Name);
    }
}
